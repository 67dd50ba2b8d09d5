using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Game.Ui.Effects;

/// <summary>
/// An image sheared by two angles in degrees: x slides the top edge sideways by height × tan(x), y lifts the right
/// edge by width × tan(y); the bottom and left edges stay where they are.
/// </summary>
public sealed class SkewedImage : Image
{
    public Vector2 Skew { get; set; }

    /// <summary>The shear in the drawing frame (origin top-left, y down), keeping the bottom-left corner fixed.</summary>
    public static SKMatrix Shear(Vector2 skew, SKSize size)
    {
        var tx = MathF.Tan(skew.X * MathF.PI / 180);
        var ty = MathF.Tan(skew.Y * MathF.PI / 180);
        return new SKMatrix(1, -tx, size.Height * tx, -ty, 1, 0, 0, 0, 1);
    }

    public override void Draw(DrawContext ctx)
    {
        if (Skew == Vector2.Zero)
        {
            base.Draw(ctx);
            return;
        }
        ctx.Canvas.Save();
        ctx.Canvas.Concat(Shear(Skew, ctx.Size));
        base.Draw(ctx);
        ctx.Canvas.Restore();
    }
}
