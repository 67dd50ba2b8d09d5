using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Resources;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Story.Chara;

/// <summary>Blinks a flat picture's eyes by swapping the sprites of its image, on its own while enabled.</summary>
public sealed class BlinkEyes : Component
{
    /// <summary>One whole blink, there and back, lasts this long.</summary>
    public const float BlinkSeconds = 0.1f;

    /// <summary>A single frame is a lid that shows this long, then hides for 3 to 8 s.</summary>
    public const float LidHiddenMin = 3, LidHiddenSpread = 5;

    /// <summary>Several frames wait 5 to 10 s between blinks.</summary>
    public const float FramesGapMin = 5, FramesGapSpread = 5;

    /// <summary>The blink frames, the first with the eyes open.</summary>
    public List<Sprite> eyesPatch = new();

    public Image? image;

    public bool Blinking = true;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnEnable() => StartRoutine(Run());

    IEnumerator Run()
    {
        if (image == null || eyesPatch.Count == 0) yield break;
        if (eyesPatch.Count == 1)
        {
            while (Blinking)
            {
                image.Enabled = true;
                yield return Wait.Seconds(BlinkSeconds);
                image.Enabled = false;
                yield return Wait.Seconds(LidHiddenMin + LidHiddenSpread * GameRandom.Range(0f, 1f));
            }
            image.Sprite = eyesPatch[0];
            yield break;
        }
        var n = eyesPatch.Count;
        var frame = BlinkSeconds / n;
        while (Blinking)
        {
            for (var i = 0; i < n; i++) { image.Sprite = eyesPatch[i]; yield return Wait.Seconds(frame); }
            for (var i = n - 2; i >= 0; i--) { image.Sprite = eyesPatch[i]; yield return Wait.Seconds(frame); }
            yield return Wait.Seconds(FramesGapMin + FramesGapSpread * GameRandom.Range(0f, 1f));
        }
        image.Sprite = eyesPatch[0];
    }
}
