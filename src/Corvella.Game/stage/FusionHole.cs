using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Stage;

/// <summary>The swirl that swallows a slot's items while it fuses: it opens, turns and closes again.</summary>
public sealed class FusionHole : Component
{
    public const float OpenSeconds = 0.35f, TurnSeconds = 1.33f, CloseSeconds = 0.3f;

    /// <summary>Full turns the swirl makes while it is open.</summary>
    public const float TurnDegrees = -540;

    /// <summary>The sparks that burst when the hole closes, where the template has them.</summary>
    public Node? Sparkles;

    public void Play()
    {
        var n = Node;
        n.KillTweens();
        n.Scale = new Vector2(0.2f);
        n.Rotation = 0;
        n.TweenScale(1.15f, OpenSeconds).SetEase(Ease.OutBack);
        n.TweenRotation(TurnDegrees, TurnSeconds).SetEase(Ease.InOutSine);
        n.TweenScale(0.1f, CloseSeconds).SetEase(Ease.InBack).SetDelay(TurnSeconds - CloseSeconds);
        if (Node.GetComponent<Image>() is { } img)
        {
            img.Alpha = 0;
            Tweens.To(() => img.Alpha, v => img.Alpha = v, 1, OpenSeconds).SetTarget(img);
        }
        if (Sparkles is { } sparkles)
        {
            // The sparks burst as the hole closes; they are a sibling, so they outlive the hidden hole.
            sparkles.SetActive(false);
            CallLater(TurnSeconds - CloseSeconds, () => sparkles.SetActive(true));
        }
    }
}
