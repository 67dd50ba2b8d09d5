using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tweening;

/// <summary>Hops of a node's rectangle: it travels to a point while bouncing over arcs of a given height.</summary>
public static class JumpTweens
{
    /// <summary>
    /// Moves the anchored position to <paramref name="to"/> in <paramref name="jumps"/> arcs of
    /// <paramref name="height"/> units; the start is taken when the tween starts. Dies with the node.
    /// </summary>
    public static ValueTween<float> TweenJumpAnchored(this Node n, Vector2 to, float height, int jumps, float duration)
    {
        Vector2? start = null;
        var arcs = Math.Max(1, jumps);
        var tween = Tweens.To(() => 0f, p =>
        {
            start ??= n.AnchoredPosition;
            var along = Vector2.Lerp(start.Value, to, p);
            var arc = p * arcs - MathF.Floor(p * arcs);
            // At the very end the arc fraction wraps to 0, so the node lands exactly on the target.
            var lift = p >= 1 ? 0 : height * 4 * arc * (1 - arc);
            n.AnchoredPosition = along with { Y = along.Y + lift };
        }, 1, duration);
        tween.SetEase(Ease.Linear);
        tween.SetTarget(n);
        return tween;
    }
}
