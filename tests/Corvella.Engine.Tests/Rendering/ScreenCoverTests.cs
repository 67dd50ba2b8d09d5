/*
 * Counts how often a scene graphic is drawn while a curtain with a ScreenCover lies over it. The
 * constructor puts the counting graphic on one root and a black full-screen panel on a root sorted
 * above it. DrawsOfOneFrame renders once and returns how far the count moved.
 */
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

/// <summary>What a closed curtain hides is not drawn; anything that lets the scene show through draws it.</summary>
public sealed class ScreenCoverTests : UiTest
{
    sealed class Counted : Graphic
    {
        /// <summary>
        /// Pixels cannot tell whether something under an opaque curtain was drawn, so the calls are
        /// counted.
        /// </summary>
        public int Draws { get; private set; }

        public override void Draw(DrawContext ctx)
        {
            Draws++;
            using var red = new SKPaint { Color = SKColors.Red };
            ctx.Canvas.DrawRect(0, 0, 720, 1440, red);
        }
    }

    readonly Counted scene;
    readonly Node curtain;
    readonly Node solid;

    public ScreenCoverTests()
    {
        scene = Root("Scene").AddComponent<Counted>();
        curtain = Root("Curtain", sortOrder: 10);
        curtain.AddComponent<CanvasGroup>();
        solid = Panel(curtain, "Solid", 0, 0, 720, 1440, SKColors.Black);
        solid.AddComponent<ScreenCover>();
    }

    int DrawsOfOneFrame()
    {
        // The difference is used because a test may have rendered frames before.
        var before = scene.Draws;
        using var _ = Pictures.Render();
        return scene.Draws - before;
    }

    [Fact]
    public void A_closed_curtain_over_the_whole_screen_hides_the_scene_from_drawing_and_the_picture_is_the_same()
    {
        var covered = Pictures.Render();
        Assert.Equal(0, DrawsOfOneFrame());

        // Without the cover the scene is drawn again, but the black panel still hides it, so the
        // bytes must not change.
        solid.GetComponent<ScreenCover>()!.Enabled = false;
        Assert.Equal(1, DrawsOfOneFrame());
        Assert.Equal(covered.Bytes, Pictures.Render().Bytes);
    }

    /// <summary>
    /// Each action gets the curtain root and the solid panel and breaks one condition by a little,
    /// such as an alpha of 250 out of 255.
    /// </summary>
    public static TheoryData<string, Action<Node, Node>> SeenThrough => new()
    {
        { "the curtain fading", (c, s) => c.GetComponent<CanvasGroup>()!.Alpha = 0.99f },
        { "its colour not opaque", (c, s) => s.GetComponent<Engine.Controls.Image>()!.Color = new SKColor(0, 0, 0, 250) },
        { "not over the whole screen", (c, s) => s.SizeDelta = new System.Numerics.Vector2(720, 1400) },
        { "hidden", (c, s) => s.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(SeenThrough))]
    public void A_curtain_the_scene_shows_through_lets_it_draw(string why, Action<Node, Node> change)
    {
        change(curtain, solid);
        Assert.True(DrawsOfOneFrame() == 1, why);
    }
}
