using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tweening;

/// <summary>
/// Moves a node's anchored position to a point in a number of hops: the straight path is eased as usual, and
/// each hop lifts it by a parabola of the given height.
/// </summary>
public sealed class JumpTween : Tween
{
    readonly Node node;
    readonly Vector2 end;
    readonly float height;
    readonly int jumps;
    Vector2 start;

    internal JumpTween(Node node, Vector2 end, float height, int jumps, float duration)
    {
        this.node = node;
        this.end = end;
        this.height = height;
        this.jumps = Math.Max(1, jumps);
        Duration = Math.Max(0, duration);
        SetEase(Ease.Linear);
    }

    protected override void Startup() => start = node.AnchoredPosition;

    protected override void Evaluate(float eased, float linear, int loop)
    {
        var p = start + (end - start) * eased;
        var hop = linear >= 1 ? 0 : linear * jumps % 1;
        p.Y += height * 4 * hop * (1 - hop);
        node.AnchoredPosition = p;
    }
}

/// <summary>Jump and shake tweens of a node's rectangle; each dies with the node.</summary>
public static class MotionTweens
{
    /// <summary>Hops the node to <paramref name="to"/> (anchored position) in <paramref name="jumps"/> jumps.</summary>
    public static JumpTween TweenJumpAnchored(this Node n, Vector2 to, float height, int jumps, float duration)
    {
        var t = Runtime.Tweens.Add(new JumpTween(n, to, height, jumps, duration));
        t.SetTarget(n);
        return t;
    }

    /// <summary>
    /// Shakes the node's anchored position about where it is, <paramref name="vibrato"/> times a second, each
    /// swing turned up to <paramref name="randomness"/> degrees from the opposite of the last, fading out, and
    /// ending where it started. <paramref name="random"/> draws numbers from 0 to 1.
    /// </summary>
    public static ShakeTween TweenShakeAnchored(this Node n, float duration, Vector2 strength, int vibrato, float randomness, Func<float> random)
    {
        var t = Runtime.Tweens.Add(new ShakeTween(n, duration, strength, vibrato, randomness, random));
        t.SetTarget(n);
        return t;
    }
}
