using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Tests.Platform;

/// <summary>A tiny game for the headless host: one filled panel, and switches to make it fail.</summary>
static class HeadlessFixture
{
    public static readonly SKColor PanelColor = new(0xE0, 0x40, 0x30);

    /// <summary>A panel filling the bottom-left quarter of the canvas.</summary>
    public static Node Boot()
    {
        var panel = new Node("Panel") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = Vector2.Zero };
        panel.AddComponent<Fill>().Color = PanelColor;
        Runtime.SceneGraph.AddRoot(panel);
        return panel;
    }

    public sealed class Fill : Graphic
    {
        public override void Draw(DrawContext ctx)
        {
            using var paint = new SKPaint { Color = ctx.Apply(Color) };
            ctx.Canvas.DrawRect(ctx.Bounds, paint);
        }
    }

    /// <summary>Throws from its update once armed.</summary>
    public sealed class Faulty : Component
    {
        public bool Armed { get; set; }

        protected override void OnUpdate()
        {
            if (Armed) throw new InvalidOperationException("the panel broke");
        }
    }
}
