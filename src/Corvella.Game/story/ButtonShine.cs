using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Story;

/// <summary>A glint across a button to draw the eye: a light sweeps over it once and the button swells a little.</summary>
public sealed class ButtonShine : Component
{
    const float SweepSeconds = 0.45f;
    const float SwellScale = 1.08f;
    const float SwellSeconds = 0.15f;

    /// <summary>The light that sweeps, a child clipped to the button.</summary>
    public Node? glint;

    /// <summary>How far left and right of the button's centre the light starts and stops.</summary>
    public float travel = 160;

    /// <summary>Starts the shine from its beginning, whatever part of it was playing.</summary>
    public void Play()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Tweens.Sequence()
            .Append(Node.TweenScale(SwellScale, SwellSeconds).SetEase(Ease.OutSine))
            .Append(Node.TweenScale(1, SwellSeconds).SetEase(Ease.InSine))
            .SetTarget(Node);
        if (glint == null) return;
        glint.KillTweens();
        var graphic = glint.GetComponent<Graphic>();
        glint.SetActive(true);
        glint.AnchoredPosition = new Vector2(-travel, 0);
        glint.TweenAnchoredX(travel, SweepSeconds).SetEase(Ease.InOutSine).OnComplete(() => glint.SetActive(false));
        if (graphic != null) graphic.Alpha = 1;
    }
}
