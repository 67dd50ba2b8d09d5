using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>The scenery behind the characters: background, tint, zoom, sepia and the full-screen colour layer.</summary>
public sealed partial class StageBehavior
{
    /// <summary>An old photograph's warm paper tone.</summary>
    public static readonly SKColor SepiaColor = Tint(1, 0.9328468f, 0.7971698f);

    public BackgroundBehavior? backgroundBH;

    /// <summary>The tint the background keeps through dimming.</summary>
    public SKColor backgroudColor = SKColors.White;

    /// <summary>Raised with the key after every background change to a real one.</summary>
    public static event Action<string>? OnBackgroundChanged;

    public BackgroundBehavior? Background => backgroundBH;

    public BackgroundBehavior? BackgroudBH => backgroundBH;

    /// <summary>Shows the background of that key; an empty key hides the holder and leaves no background.</summary>
    public void SetBG(string? path, Vector2 wh)
    {
        if (backgroundBH == null) return;
        if (string.IsNullOrEmpty(path))
        {
            backgroundBH.Node.SetActive(false);
            backgroundBH.Clear();
            return;
        }
        backgroundBH.Node.SetActive(true);
        backgroundBH.SetBG(path, wh);
        OnBackgroundChanged?.Invoke(path);
    }

    public void SetBGColor(SKColor c)
    {
        backgroudColor = c;
        backgroundBH?.SetColor(c);
    }

    /// <summary>Darkens the background by the dimming colour, keeping its tint; off restores the tint alone.</summary>
    public void DimBG(bool enable) => backgroundBH?.SetColor(Multiply(enable ? DimColor : SKColors.White, backgroudColor));

    /// <summary>Pans and zooms the background holder: at once for no duration, else as one eased move.</summary>
    public void BGZoom(float x, float y, float scale, float dur, Ease ease)
    {
        if (backgroundBH == null) return;
        var rect = backgroundBH.Node;
        // A move still running would carry on over an instant one, so both kinds stop it first.
        rect.KillTweens();
        if (dur > 0)
        {
            rect.TweenScale(scale, dur).SetEase(ease);
            rect.TweenAnchoredPosition(new Vector2(x, y), dur).SetEase(ease);
            return;
        }
        rect.AnchoredPosition = new Vector2(x, y);
        rect.Scale = new Vector2(scale);
    }

    /// <summary>Brings the colour layer in from one colour to another; it stays on afterwards.</summary>
    public IEnumerator ColorFade(SKColor src, SKColor dst, float time)
    {
        if (colorFadeLayer == null) yield break;
        colorFadeLayer.Node.SetActive(true);
        colorFadeLayer.Color = src;
        yield return LayerTween(dst, time);
    }

    /// <summary>A flash: to the colour, held, back again, and the layer off.</summary>
    public IEnumerator ColorFlash(SKColor src, SKColor dst, float tweenTime, float keepTime)
    {
        if (colorFadeLayer == null) yield break;
        colorFadeLayer.Node.SetActive(true);
        colorFadeLayer.Color = src;
        yield return LayerTween(dst, tweenTime);
        yield return Wait.Seconds(keepTime);
        yield return LayerTween(src, tweenTime);
        DisableFade();
    }

    public void DisableFade() => colorFadeLayer?.Node.SetActive(false);

    /// <summary>Tones every character, shown or not, and the background in sepia, or back to their own colours.</summary>
    public void SetSepiaMode(bool v)
    {
        var tone = v ? SepiaColor : SKColors.White;
        foreach (var character in characterOnStage.Values.SelectMany(list => list))
            if (!character.IsDestroyed) character.SetColor(tone);
        // Straight onto the picture: sepia replaces the tint rather than mixing with it.
        backgroundBH?.SetColor(tone);
    }

    Tween LayerTween(SKColor to, float seconds)
    {
        var layer = colorFadeLayer!;
        var t = Tweens.To(() => layer.Color, c => layer.Color = c, to, seconds);
        t.SetTarget(layer);
        return t;
    }

    static SKColor Multiply(SKColor a, SKColor b) =>
        new(Product(a.Red, b.Red), Product(a.Green, b.Green), Product(a.Blue, b.Blue), Product(a.Alpha, b.Alpha));

    static byte Product(byte a, byte b) => (byte)((a * b + 127) / 255);

    static SKColor Tint(float r, float g, float b) => new((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255), 255);
}
