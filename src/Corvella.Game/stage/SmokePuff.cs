/*
 * Each puff is a child node of its own that moves, swells and fades over the same duration, then
 * destroys itself, so bursts can overlap and Alive counts them all.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>Little puffs of smoke that burst from the node's centre, drift up and fade.</summary>
public sealed class SmokePuff : Component
{
    public string sprite = "UI/Stage/smoke_puff";
    public float size = 34;
    public float distance = 70;
    public float seconds = 0.7f;

    /// <summary>Puffs alive now.</summary>
    public int Alive => Node.ChildCount;

    public void Emit(int count)
    {
        var picture = Runtime.Resources.SpriteExists(sprite) ? Runtime.Resources.Sprite(sprite) : null;
        for (var i = 0; i < count; i++)
        {
            var puff = Node.AddChild("Puff");
            puff.SizeDelta = new Vector2(size);
            var image = puff.AddComponent<Image>();
            image.Sprite = picture;
            image.RaycastTarget = false;
            if (picture == null) image.Color = new SkiaSharp.SKColor(0xF6, 0xEF, 0xE0, 0xC0);
            // Each puff gets its own slice of the circle, jittered within the first 60% of it:
            // with count 4, puff 1 lands between 90 and 144 degrees.
            var angle = (i + GameRandom.Range(0f, 0.6f)) / count * MathF.Tau;
            // The vertical factor runs from 0.1 to 1.3, so at distance 70 puffs end 7 to 91 above
            // the centre, never below.
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f + 0.7f) * distance;
            puff.Scale = new Vector2(0.5f);
            puff.TweenAnchoredPosition(to, seconds).SetEase(Ease.OutCubic);
            puff.TweenScale(1.2f, seconds).SetEase(Ease.OutQuad);
            Tweens.To(() => image.Alpha, v => image.Alpha = v, 0, seconds).SetEase(Ease.InQuad).SetTarget(puff)
                .OnComplete(() => Node.Destroy(puff));
        }
    }
}
