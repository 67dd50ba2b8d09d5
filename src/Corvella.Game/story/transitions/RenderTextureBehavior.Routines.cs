using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Story.Transitions;

/// <summary>The transitions themselves: fades of the picture, and the two shader passes driven by their progress.</summary>
public sealed partial class RenderTextureBehavior
{
    /// <summary>The picture fades out, revealing the live scene.</summary>
    public IEnumerator CrossFade(float duration)
    {
        var fade = FadePicture(0, duration);
        yield return Wait.Seconds(duration);
        // Tweens run after routines in a step: the fade's last step must not undo the restored colour.
        fade.Kill(complete: true);
        rttRawImage.Color = SKColors.White;
    }

    /// <summary>The picture fades in over the live scene.</summary>
    public IEnumerator ReversedCrossFade(float duration)
    {
        rttRawImage.Enabled = true;
        FadePicture(1, duration);
        yield return Wait.Seconds(duration);
    }

    /// <summary>A fade through a colour; the delay is not used.</summary>
    public IEnumerator PureColor(float duration, SKColor color, float delay = 0)
    {
        var material = BeginPass();
        if (material == null) yield break;
        SetIfPresent(material, MaskColorValue, color);
        yield return Progress(material, duration);
    }

    /// <summary>A wipe shaped by the rule picture "Rule/" + <paramref name="rule"/>, with a soft edge.</summary>
    public IEnumerator Universal(float duration, string rule, SKColor color, float delay, float alphaThreshold)
    {
        var material = BeginPass();
        if (material == null) yield break;
        // A rule that loads nothing leaves the mask empty; no rule keeps the one set last.
        if (!string.IsNullOrEmpty(rule) && material.HasTexture(MaskTexture))
        {
            var previous = maskPicture;
            maskPicture = LoadRule(rule);
            material.SetTexture(MaskTexture, maskPicture);
            previous?.Dispose();
        }
        SetIfPresent(material, MaskColorValue, color);
        if (material.Has(DelayValue)) material.SetFloat(DelayValue, delay);
        if (material.Has(AlphaThresholdValue)) material.SetFloat(AlphaThresholdValue, alphaThreshold);
        yield return Progress(material, duration);
    }

    Engine.Rendering.Material? BeginPass()
    {
        rttRawImage.Enabled = true;
        var material = rttRawImage.Material;
        if (material != null && material.Has(ProgressValue)) material.SetFloat(ProgressValue, 0);
        return material;
    }

    // The last value written may pass 1 by one step: the shaders clamp it.
    static IEnumerator Progress(Engine.Rendering.Material material, float duration)
    {
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            if (TmpData.Instance?.Skip == true) t = duration;
            if (material.Has(ProgressValue)) material.SetFloat(ProgressValue, t / duration);
            yield return null;
        }
    }

    static void SetIfPresent(Engine.Rendering.Material material, string name, SKColor color)
    {
        if (material.Has(name)) material.SetColor(name, color);
    }

    Tween FadePicture(float alpha, float duration) =>
        Tweens.To(() => rttRawImage.Alpha, a => rttRawImage.Alpha = a, alpha, duration).SetTarget(rttRawImage);

    /// <summary>
    /// The rule's grey levels drawn at the picture's size in canvas units, since a material samples a picture at
    /// its own pixels; none when no such rule exists.
    /// </summary>
    SKImage? LoadRule(string rule)
    {
        var path = RuleFolder + rule;
        if (!Runtime.Resources.SpriteExists(path) || Runtime.Resources.Sprite(path) is not { } sprite) return null;
        var w = Math.Max(1, (int)MathF.Round(Node.Size.X));
        var h = Math.Max(1, (int)MathF.Round(Node.Size.Y));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        sprite.Draw(surface.Canvas, new SKRect(0, 0, w, h), paint, 1);
        // A raster surface's snapshot already holds its pixels; it outlives the surface.
        return surface.Snapshot();
    }
}
