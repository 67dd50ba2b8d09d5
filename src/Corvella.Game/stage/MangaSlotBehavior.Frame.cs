/*
 * Switches the slot's frame between its looks. Each look goes through SetFrame, which stops the
 * running animations and resets the material, the halo and the droppable flag; SetFrameGlow then
 * starts the endless shine and halo pulse on top. The scene controller picks a look for each slot
 * when a drag starts and returns it to normal when the drag ends.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Game.Stage;

/// <summary>The slot frame's three looks: normal, lit for the dragged item, and grey.</summary>
public sealed partial class MangaSlotBehavior
{
    public const string GreyscaleBlend = "_GreyscaleBlend", ShineLocation = "_ShineLocation", ShineGlow = "_ShineGlow";

    /// <summary>Seconds the shine takes to cross the lit frame.</summary>
    public const float ShineSeconds = 1.5f;

    /// <summary>Seconds of one pulse of the halo round a lit frame.</summary>
    public const float HaloPulseSeconds = 1;

    public void SetFrameNormal() => SetFrame(grey: 0, glow: false);

    public void SetFrameGray() => SetFrame(grey: 1, glow: false);

    public void SetFrameGlow()
    {
        SetFrame(grey: 0, glow: true);
        var m = frameRawImage?.Material;
        if (m != null && m.Has(ShineLocation))
            Tweens.To(() => m.GetFloat(ShineLocation), v => m.SetFloat(ShineLocation, v), 1, ShineSeconds)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(m);
        if (frameGlow == null) return;
        var halo = frameGlow.Node;
        halo.SetActive(true);
        // The last pulse may have been stopped partway, so alpha and scale go back to 1 before
        // they run towards 0 and 1.2.
        frameGlow.Color = SKColors.White;
        halo.Scale = Vector2.One;
        Tweens.To(() => frameGlow.Alpha, v => frameGlow.Alpha = v, 0, HaloPulseSeconds).SetEase(Ease.OutSine).SetLoops(-1).SetTarget(halo);
        halo.TweenScale(1.2f, HaloPulseSeconds).SetEase(Ease.OutSine).SetLoops(-1);
    }

    void SetFrame(float grey, bool glow)
    {
        var m = frameRawImage?.Material;
        if (m != null)
        {
            // Killed first, or the endless shine would go on overwriting the location set to 0
            // below.
            Runtime.Tweens.KillTarget(m, false);
            SetValue(m, GreyscaleBlend, grey);
            SetValue(m, ShineLocation, 0);
            SetValue(m, ShineGlow, glow ? 1 : 0);
        }
        if (frameGlow != null)
        {
            frameGlow.Node.KillTweens();
            frameGlow.Node.SetActive(false);
        }
        // Only a lit frame leaves the slot droppable.
        droppable = glow;
    }

    static void SetValue(Engine.Rendering.Material m, string name, float value)
    {
        if (m.Has(name)) m.SetFloat(name, value);
    }
}
