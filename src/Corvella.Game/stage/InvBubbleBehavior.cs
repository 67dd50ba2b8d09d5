using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Stage;

/// <summary>
/// A round bubble showing one item: the one that follows the pointer in a drag and the ones sitting in a slot.
/// Its object name is the item id. It takes no pointer hits, so the slot under it receives the drop.
/// </summary>
public sealed class InvBubbleBehavior : Component
{
    /// <summary>The item's picture inside the bubble.</summary>
    public Image? BubbleContent;

    /// <summary>The see-through rim drawn over the picture.</summary>
    public Image? Rim;

    public Node Rect => Node;

    /// <summary>Sets the item's picture; none keeps the template's.</summary>
    public void Init(Sprite? sprite)
    {
        BubbleContent ??= Node.Find("Content")?.GetComponent<Image>() ?? Node.GetComponent<Image>();
        Rim ??= Node.Find("Rim")?.GetComponent<Image>();
        if (sprite != null && BubbleContent != null)
        {
            BubbleContent.Sprite = sprite;
            BubbleContent.Color = SkiaSharp.SKColors.White;
        }
        foreach (var g in Node.GetComponentsInChildren<Engine.Rendering.Graphic>(includeInactive: true)) g.RaycastTarget = false;
    }

    /// <summary>The bubble's opacity, picture and rim together.</summary>
    public float Alpha
    {
        get => BubbleContent?.Alpha ?? 1;
        set
        {
            if (BubbleContent != null) BubbleContent.Alpha = value;
            if (Rim != null) Rim.Alpha = value;
        }
    }

    /// <summary>Fades the bubble; the tween dies with it, and killing the node's movement leaves the fade alone.</summary>
    public Tween FadeTo(float to, float duration) => Tweens.To(() => Alpha, v => Alpha = v, to, duration).SetTarget(this);

    /// <summary>
    /// Spirals from <paramref name="toPos"/> into <paramref name="centerPos"/>, turning <paramref name="rot"/> degrees
    /// and fading out, in <paramref name="dur"/> seconds; ends on the first frame at or past the duration.
    /// </summary>
    public IEnumerator LocalSprialMove(Vector2 toPos, Vector2 centerPos, float rot, float dur)
    {
        for (var t = 0f; t < dur; t += Time.DeltaTime)
        {
            if (Node.IsDestroyed) yield break;
            var (position, alpha) = SpiralPoint(toPos, centerPos, rot, t / dur);
            Alpha = alpha;
            Node.AnchoredPosition = position;
            yield return null;
        }
    }

    /// <summary>The place and opacity at progress <paramref name="u"/> (0 to 1) of a spiral move.</summary>
    public static (Vector2 Position, float Alpha) SpiralPoint(Vector2 from, Vector2 center, float rot, float u)
    {
        var d = from - center;
        var a0 = MathF.Atan2(d.Y, d.X);
        var a1 = a0 + rot * MathF.PI / 180;
        var angle = Lerp(a0, a1, Easing.Evaluate(Ease.InOutQuint, u));
        var radius = Lerp(d.Length(), 0, Easing.Evaluate(Ease.InOutQuint, u));
        var alpha = Lerp(1, 0, Easing.Evaluate(Ease.InSine, u));
        return (center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), alpha);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
