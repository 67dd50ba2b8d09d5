using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tweening;

/// <summary>
/// Shakes a node's anchored position about its start: a row of swings, each turned from the opposite of the last
/// by a random angle, shrinking to nothing, and back to the start at the end.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Node node;
    readonly Vector2 strength;
    readonly int swings;
    readonly float randomness;
    readonly Func<float> random;
    Vector2 start;
    Vector2[] points = [];

    internal ShakeTween(Node node, float duration, Vector2 strength, int vibrato, float randomness, Func<float> random)
    {
        this.node = node;
        this.strength = strength;
        this.randomness = Math.Clamp(randomness, 0, 180);
        this.random = random;
        Duration = Math.Max(0, duration);
        swings = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        SetEase(Ease.Linear);
    }

    protected override void Startup()
    {
        start = node.AnchoredPosition;
        points = new Vector2[swings + 1];
        var angle = random() * 360;
        for (var i = 0; i < swings; i++)
        {
            var fade = 1 - (float)i / swings;
            var rad = angle * MathF.PI / 180;
            points[i] = new Vector2(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y) * fade;
            angle += 180 + (random() * 2 - 1) * randomness;
        }
        points[swings] = Vector2.Zero;
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        // points.Length segments: from the start out to the first swing, swing to swing, the last back to zero.
        var at = Math.Clamp(eased, 0, 1) * points.Length;
        var i = Math.Min((int)at, points.Length - 1);
        var from = i == 0 ? Vector2.Zero : points[i - 1];
        node.AnchoredPosition = start + Vector2.Lerp(from, points[i], Math.Min(1, at - i));
    }
}

/// <summary>Shakes of a node's rectangle; each dies with the node.</summary>
public static class ShakeTweens
{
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
