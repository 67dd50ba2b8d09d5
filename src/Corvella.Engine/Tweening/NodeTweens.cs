/*
 * Builds tweens that animate a node's position, scale, rotation and size. Each wraps a property in
 * a getter and setter for Tweens.To, which registers the tween for play, and Target then ties it
 * to the node. That tie lets KillTweens find it and stops it once the node is destroyed.
 */
using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tweening;

/// <summary>Tweens of a node's rectangle; each dies with the node.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this Node n, Vector2 to, float duration) =>
        Target(Tweens.To(() => n.AnchoredPosition, v => n.AnchoredPosition = v, to, duration), n);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a Y tween can run at the same time.
    /// </summary>
    public static ValueTween<float> TweenAnchoredX(this Node n, float to, float duration) =>
        Target(Tweens.To(() => n.AnchoredPosition.X, v => n.AnchoredPosition = n.AnchoredPosition with { X = v }, to, duration), n);

    public static ValueTween<float> TweenAnchoredY(this Node n, float to, float duration) =>
        Target(Tweens.To(() => n.AnchoredPosition.Y, v => n.AnchoredPosition = n.AnchoredPosition with { Y = v }, to, duration), n);

    public static ValueTween<Vector2> TweenScale(this Node n, Vector2 to, float duration) =>
        Target(Tweens.To(() => n.Scale, v => n.Scale = v, to, duration), n);

    public static ValueTween<Vector2> TweenScale(this Node n, float to, float duration) => n.TweenScale(new Vector2(to, to), duration);

    /// <summary>
    /// Interpolates plain numbers, not the shortest turn: 350 to 10 goes back through 180.
    /// </summary>
    public static ValueTween<float> TweenRotation(this Node n, float degrees, float duration) =>
        Target(Tweens.To(() => n.Rotation, v => n.Rotation = v, degrees, duration), n);

    public static ValueTween<Vector2> TweenSizeDelta(this Node n, Vector2 to, float duration) =>
        Target(Tweens.To(() => n.SizeDelta, v => n.SizeDelta = v, to, duration), n);

    /// <summary>Kills the node's tweens; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillTweens(this Node n, bool complete = false) => Runtime.Tweens.KillTarget(n, complete);

    /// <summary>
    /// Returns T because SetTarget returns the base Tween, which lacks From and SetRelative.
    /// </summary>
    static T Target<T>(T tween, object target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }
}
