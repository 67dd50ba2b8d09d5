/*
 * Runs three endless routines on a character: one swaps eye frames, one cycles mouth frames, and
 * one samples the voice and drives the mouth cycle through Speak and Shutup. Since no loop ends by
 * itself, its stored handle is what the stop methods need to end it. Stopping the eyes or mouth
 * also sets a resting frame, because the loop may be cut at any frame.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Chara;

/// <summary>Blinking, and the mouth moved by the typewriter's beeps or by the loudness of the voice.</summary>
public partial class AnimationCharacter
{
    public const float BlinkFrameSeconds = 0.033f;
    public const float MouthFrameSeconds = 0.1f;
    public const float VoiceSampleSeconds = 0.1f;
    public const float VoiceOpenLevel = 0.01f;
    public const float VoiceCloseLevel = 0.005f;

    public void StartEyesBlinking()
    {
        if (blinking != null || !HasFrames(EyesSlot, ".e0", ".e1", ".e2")) return;
        blinking = StartRoutine(Blink());
    }

    public void StopEyesBlinking()
    {
        if (blinking == null) return;
        blinking.Stop();
        blinking = null;
        Attach(EyesSlot, cinfo.Face + ".e0");
    }

    /// <summary>Stops blinking with the eyes shut; they stay so until blinking starts again.</summary>
    public void CloseEyes()
    {
        if (blinking == null) return;
        blinking.Stop();
        blinking = null;
        Attach(EyesSlot, cinfo.Face + ".e2");
    }

    IEnumerator Blink()
    {
        while (true)
        {
            Attach(EyesSlot, cinfo.Face + ".e0");
            // The upper bound is exclusive, so the eyes stay open 2, 3, 4 or 5 seconds.
            yield return Wait.Seconds(GameRandom.Range(2, 6));
            foreach (var frame in new[] { ".e1", ".e2", ".e1" })
            {
                Attach(EyesSlot, cinfo.Face + frame);
                yield return Wait.Seconds(BlinkFrameSeconds);
            }
        }
    }

    public void Speak()
    {
        if (mouth != null || !HasFrames(MouthSlot, ".m1", ".m0", ".m2")) return;
        mouth = StartRoutine(MouthCycle());
    }

    public void Shutup()
    {
        if (mouth == null) return;
        mouth.Stop();
        mouth = null;
        Attach(MouthSlot, cinfo.Face + ".m0");
    }

    IEnumerator MouthCycle()
    {
        while (true)
            foreach (var frame in new[] { ".m0", ".m1", ".m2", ".m1" })
            {
                Attach(MouthSlot, cinfo.Face + frame);
                yield return Wait.Seconds(MouthFrameSeconds);
            }
    }

    public void StartSpeakVoice()
    {
        voiceLevel?.Stop();
        voiceLevel = null;
        if (Node.ActiveInHierarchy) voiceLevel = StartRoutine(FollowVoice());
    }

    public void StopSpeakVoice()
    {
        Log("stop");
        if (voiceLevel == null) return;
        voiceLevel.Stop();
        voiceLevel = null;
        // With the sampler gone nothing would shut a mouth it had set moving. A mouth started by
        // Speak alone is left running by the return above.
        Shutup();
    }

    IEnumerator FollowVoice()
    {
        while (true)
        {
            yield return Wait.Seconds(VoiceSampleSeconds);
            // No audio manager counts as silence, which shuts the mouth.
            var level = (AudioManager.Instance?.GetBusAnalyserPeak() ?? 0) * 100;
            // Between the thresholds neither call is made, so the mouth keeps its state and
            // doesn't flicker: a peak of 0.00007 scales to 0.007 and changes nothing.
            if (level > VoiceOpenLevel) Speak();
            else if (level < VoiceCloseLevel) Shutup();
        }
    }
}
