using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Game.Core;

namespace Corvella.Game.Story.Chara;

public partial class AnimationCharacter
{
    public const string BowSlot = "bow";
    public const string EyesSlot = "eyes";
    public const string MouthSlot = "mouth";

    /// <summary>Eyes stay open a whole number of seconds from this up to, not including, the next.</summary>
    public const int BlinkGapMin = 2;
    public const int BlinkGapMaxExclusive = 6;

    /// <summary>Each of the three frames of a blink: half shut, shut, half shut.</summary>
    public const float BlinkFrameSeconds = 0.033f;

    /// <summary>Shows a face: its brows, open eyes and shut mouth, each where the model has it; blinking restarts.</summary>
    public virtual void SetFace(string? face)
    {
        if (string.IsNullOrEmpty(face)) return;
        Show(BowSlot, face + ".b");
        Show(EyesSlot, face + ".e0");
        Show(MouthSlot, face + ".m0");
        cinfo.Face = face;
        StopEyesBlinking();
        StartEyesBlinking();
    }

    public void StartEyesBlinking()
    {
        if (blinkingCor != null || skAnim == null || !skAnim.HasSlot(EyesSlot) || !HasFrames(".e0", ".e1", ".e2")) return;
        blinkingCor = StartRoutine(Blink(cinfo.Face!));
    }

    public void StopEyesBlinking()
    {
        if (blinkingCor == null) return;
        StopRoutine(blinkingCor);
        blinkingCor = null;
        Show(EyesSlot, cinfo.Face + ".e0");
    }

    /// <summary>Ends blinking with the eyes shut; they stay so until blinking starts again.</summary>
    public void CloseEyes()
    {
        if (blinkingCor == null) return;
        StopRoutine(blinkingCor);
        blinkingCor = null;
        Show(EyesSlot, cinfo.Face + ".e2");
    }

    IEnumerator Blink(string face)
    {
        while (true)
        {
            Show(EyesSlot, face + ".e0");
            yield return Wait.Seconds(GameRandom.Range(BlinkGapMin, BlinkGapMaxExclusive));
            foreach (var frame in new[] { ".e1", ".e2", ".e1" })
            {
                Show(EyesSlot, face + frame);
                yield return Wait.Seconds(BlinkFrameSeconds);
            }
        }
    }

    bool HasFrames(params string[] suffixes) =>
        !string.IsNullOrEmpty(cinfo.Face) && suffixes.All(s => skAnim!.HasAttachment(cinfo.Face + s));

    // A part the model lacks is skipped, leaving what the slot showed.
    void Show(string slot, string attachment)
    {
        if (skAnim != null && skAnim.HasAttachment(attachment)) skAnim.SetAttachment(slot, attachment);
    }
}
