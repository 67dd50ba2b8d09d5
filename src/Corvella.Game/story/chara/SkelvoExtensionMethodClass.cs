/*
 * Builds tint tweens that read and write the skeleton's Color; DoFade only works out a target and
 * hands it to DoColor.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Game.Story.Chara;

/// <summary>Tweens of a skeleton's tint, which die with it.</summary>
public static class SkelvoExtensionMethodClass
{
    public static ValueTween<SKColor> DoColor(this SkeletonGraphic skeleton, SKColor endValue, float duration)
    {
        var tween = Tweens.To(() => skeleton.Color, c => skeleton.Color = c, endValue, duration);
        tween.SetTarget(skeleton);
        return tween;
    }

    /// <summary>
    /// Keeps the red, green and blue of the moment of the call; an endValue of 0.5 becomes alpha
    /// 128.
    /// </summary>
    public static ValueTween<SKColor> DoFade(this SkeletonGraphic skeleton, float endValue, float duration) =>
        skeleton.DoColor(skeleton.Color.WithAlpha((byte)Math.Clamp(MathF.Round(endValue * 255), 0, 255)), duration);
}
