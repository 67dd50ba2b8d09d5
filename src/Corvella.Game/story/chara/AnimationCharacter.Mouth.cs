using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Chara;

public partial class AnimationCharacter
{
    /// <summary>Each mouth shape of the talking cycle shows this long.</summary>
    public const float MouthFrameSeconds = 0.1f;

    /// <summary>The voice's loudness is read this often.</summary>
    public const float VoiceSampleSeconds = 0.1f;

    /// <summary>The voice reading is scaled by this; above the first threshold the mouth moves, below the second it stops.</summary>
    public const float VoiceLevelFactor = 100;
    public const float VoiceOpenLevel = 0.01f;
    public const float VoiceCloseLevel = 0.005f;

    static readonly string[] MouthCycle = [".m0", ".m1", ".m2", ".m1"];

    /// <summary>Starts the talking cycle, unless it runs or the face has no mouth frames.</summary>
    public void Speak()
    {
        if (mouthCor != null || skAnim == null || !skAnim.HasSlot(MouthSlot) || !HasFrames(".m1", ".m0", ".m2")) return;
        mouthCor = StartRoutine(Talk());
    }

    /// <summary>Ends the talking cycle with the mouth shut.</summary>
    public void Shutup()
    {
        if (mouthCor == null) return;
        StopRoutine(mouthCor);
        mouthCor = null;
        Show(MouthSlot, cinfo.Face + ".m0");
    }

    /// <summary>Moves the mouth while the playing voice is loud enough; nothing on a hidden character.</summary>
    public void StartSpeakVoice()
    {
        if (voiceCor != null)
        {
            StopRoutine(voiceCor);
            voiceCor = null;
        }
        if (!Node.ActiveInHierarchy) return;
        voiceCor = StartRoutine(FollowVoice());
    }

    public void StopSpeakVoice()
    {
        Log.Info("stop");
        if (voiceCor == null) return;
        StopRoutine(voiceCor);
        voiceCor = null;
        Shutup();
    }

    // Reads the face each frame, so a face changed mid-line talks with its own mouth.
    IEnumerator Talk()
    {
        while (true)
            foreach (var frame in MouthCycle)
            {
                Show(MouthSlot, cinfo.Face + frame);
                yield return Wait.Seconds(MouthFrameSeconds);
            }
    }

    IEnumerator FollowVoice()
    {
        while (true)
        {
            yield return Wait.Seconds(VoiceSampleSeconds);
            var level = (AudioManager.Instance?.GetBusAnalyserPeak() ?? 0) * VoiceLevelFactor;
            if (VoiceMouth.ShouldMove(level, IsMouthMoving)) Speak();
            else Shutup();
        }
    }
}
