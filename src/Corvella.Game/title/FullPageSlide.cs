using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Title;

/// <summary>The slide shared by the title's full-screen pages: up from below, a tilted title swinging in, the close tab sliding in.</summary>
static class FullPageSlide
{
    public const float Below = -1440;
    public const float SlideInSeconds = 0.75f;
    public const float TitleStartAngle = 90;
    public const float TitleAngle = 5.3f;
    public const float TitleSeconds = 0.4f;
    public const float SettleDelay = 0.2f;
    public const float FadeSeconds = 0.4f;
    public static readonly Vector2 CloseStart = new(540, 620);
    public const float CloseX = 367;

    /// <summary>Puts the parts where the slide starts.</summary>
    public static void Prepare(Node page, Node? title, Node? close, CanvasGroup? fading)
    {
        page.KillTweens();
        page.AnchoredPosition = page.AnchoredPosition with { Y = Below };
        if (title != null)
        {
            title.Rotation = TitleStartAngle;
            title.SetActive(false);
        }
        if (close != null)
        {
            close.AnchoredPosition = CloseStart;
            close.SetActive(false);
        }
        if (fading != null) fading.Alpha = 0;
    }

    /// <summary>The slide in; <paramref name="done"/> runs when everything has settled.</summary>
    public static Sequence In(Node page, Node? title, Node? close, CanvasGroup? fading, float closeSeconds, Action done)
    {
        var s = Tweens.Sequence();
        s.Append(page.TweenAnchoredPosition(Vector2.Zero, SlideInSeconds).SetEase(Ease.OutBack));
        s.AppendCallback(() =>
        {
            title?.SetActive(true);
            close?.SetActive(true);
        });
        var settle = s.Duration;
        if (title != null) s.Insert(settle, title.TweenRotation(TitleAngle, TitleSeconds).SetEase(Ease.InOutSine));
        if (close != null) s.Insert(settle + SettleDelay, close.TweenAnchoredX(CloseX, closeSeconds).SetEase(Ease.InOutSine));
        if (fading != null)
            s.Insert(settle, Tweens.To(() => fading.Alpha, a => fading.Alpha = a, 1, FadeSeconds).SetTarget(fading));
        s.SetTarget(page);
        s.OnComplete(done);
        return s;
    }

    /// <summary>The slide out, back below the screen.</summary>
    public static void Out(Node page, float seconds, Action done) =>
        page.TweenAnchoredY(Below, seconds).SetEase(Ease.InSine).OnComplete(done);

    /// <summary>The title's stage behind the page, when the scene has one.</summary>
    public static ITitleMainScene? MainScene => GlobalBehavior.Instance?.GetCurrentSceneController() as ITitleMainScene;
}
