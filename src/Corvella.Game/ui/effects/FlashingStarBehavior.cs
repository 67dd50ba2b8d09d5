/*
 * Runs endless turn, scale and fade tweens on a star, all sharing one random delay and a
 * one-second cycle so that they stay in step. Enabling kills what is left of the last run, puts
 * the star back unturned, at full size and transparent, and builds the tweens anew; disabling
 * kills them. Without an image the star still turns and scales but does not fade.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Ui.Effects;

/// <summary>A decorative star: hidden for five to eight seconds after it appears, then it twinkles once a second while turning.</summary>
public sealed class FlashingStarBehavior : Component
{
    public const float ShortestWait = 5, LongestWait = 8;
    const float Beat = 0.5f, Peak = 1.2f, TurnDegrees = 90;

    public Image? image;
    public Sequence? scaleSeq;
    public Sequence? fadeSeq;

    /// <summary>The wait of the current twinkling, for the developer scene and tests.</summary>
    public float Delay { get; private set; }

    protected override void OnCreate() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        StopAll();
        Node.Rotation = 0;
        Node.Scale = Vector2.One;
        if (image != null) image.Color = SKColors.White.WithAlpha(0);
        // The draw of 0 to 3 is added to the shortest wait: 1.2 gives 6.2 seconds.
        Delay = GameRandom.Range(0f, LongestWait - ShortestWait) + ShortestWait;

        Node.TweenRotation(TurnDegrees, 1).SetEase(Ease.Linear).SetLoops(-1).SetDelay(Delay).SetTarget(Node);
        scaleSeq = Tweens.Sequence();
        scaleSeq.Append(Node.TweenScale(Peak, Beat).SetEase(Ease.Linear));
        scaleSeq.Append(Node.TweenScale(1, Beat).SetEase(Ease.Linear));
        scaleSeq.SetLoops(-1).SetDelay(Delay).SetTarget(Node);
        if (image == null) return;
        // Both fade tweens stay on this image even if the field is reassigned while they run.
        var shown = image;
        fadeSeq = Tweens.Sequence();
        fadeSeq.Append(Tweens.To(() => shown.Alpha, a => shown.Alpha = a, 1, Beat).SetEase(Ease.Linear));
        fadeSeq.Append(Tweens.To(() => shown.Alpha, a => shown.Alpha = a, 0, Beat).SetEase(Ease.Linear));
        fadeSeq.SetLoops(-1).SetDelay(Delay).SetTarget(shown);
    }

    protected override void OnDisable() => StopAll();

    void StopAll()
    {
        Node.KillTweens();
        // The fade is targeted at the image, not the node, so it is killed under that target too.
        if (image != null) Runtime.Tweens.KillTarget(image, complete: false);
        scaleSeq?.Kill();
        fadeSeq?.Kill();
        scaleSeq = fadeSeq = null;
    }
}
