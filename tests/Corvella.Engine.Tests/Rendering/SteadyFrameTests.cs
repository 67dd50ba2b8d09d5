using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Xml;
using Corvella.Engine.Text;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

/// <summary>A frame in which nothing new appears makes no garbage and rasterises nothing again.</summary>
public sealed class SteadyFrameTests : IDisposable
{
    const int Frames = 30;

    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>Counts an update, so that the step has per-frame work to walk.</summary>
    sealed class Ticker : Component
    {
        public int Ticks;

        protected override void OnUpdate() => Ticks++;

        protected override void OnLateUpdate() => Ticks++;
    }

    static Node Child(Node parent, string name, Vector2 size, Vector2 at)
    {
        var n = new Node(name) { SizeDelta = size, AnchoredPosition = at };
        n.SetParent(parent);
        return n;
    }

    /// <summary>
    /// Tinted and sliced bitmaps, one vector sprite shown at two sizes, and a label with Chinese and Latin letters,
    /// under a canvas group: what every screen of the game is made of.
    /// </summary>
    static Ticker BuildScreen()
    {
        var root = new Node("screen") { SizeDelta = new Vector2(Screen.Width, Screen.Height) };
        root.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var tinted = Child(root, "tinted", new Vector2(80, 80), new Vector2(-200, 300)).AddComponent<Image>();
        tinted.Sprite = Pictures.Framed();
        tinted.Color = new SKColor(0xd8, 0x43, 0x4e);
        var sliced = Child(root, "sliced", new Vector2(300, 120), new Vector2(0, 100)).AddComponent<Image>();
        sliced.Sprite = Pictures.Framed();
        sliced.Type = ImageType.Sliced;
        sliced.Border = new SKRect(10, 10, 10, 10);
        var disc = Pictures.VectorDisc();
        Child(root, "small disc", new Vector2(40, 40), new Vector2(-100, -100)).AddComponent<Image>().Sprite = disc;
        Child(root, "large disc", new Vector2(90, 90), new Vector2(100, -100)).AddComponent<Image>().Sprite = disc;
        var label = Child(root, "label", new Vector2(400, 80), new Vector2(0, -300)).AddComponent<Label>();
        label.Language = "zh-Hans";
        label.FontSize = 32;
        label.Text = "阿羽的厨房 kitchen";
        var ticker = root.AddComponent<Ticker>();
        Runtime.SceneGraph.AddRoot(root);
        return ticker;
    }

    /// <summary>A colour-graded camera over a tinted run-time picture, as the title's backdrop is drawn.</summary>
    static Ticker BuildGradedScreen(SKImage picture)
    {
        var camera = new Node("camera") { SizeDelta = new Vector2(Screen.Width, Screen.Height) };
        camera.AddComponent<VolumeProfile>();
        camera.AddComponent<ColorGrading>().Saturation = -40;
        var raw = Child(camera, "picture", new Vector2(200, 200), Vector2.Zero).AddComponent<RawImage>();
        raw.Picture = picture;
        raw.Color = new SKColor(0x80, 0xc0, 0xff);
        var ticker = camera.AddComponent<Ticker>();
        Runtime.SceneGraph.AddRoot(camera);
        return ticker;
    }

    [Fact]
    public void Steady_steps_and_frames_allocate_nothing_and_rasterise_nothing() => AssertSteady(BuildScreen());

    [Fact]
    public void A_colour_graded_camera_keeps_its_layer_and_allocates_nothing_in_steady_frames()
    {
        using var pictureSurface = SKSurface.Create(new SKImageInfo(16, 16));
        pictureSurface.Canvas.Clear(SKColors.Orange);
        using var picture = pictureSurface.Snapshot();
        // A window wider than the canvas, so the camera's layer is clipped to the letterboxed picture.
        AssertSteady(BuildGradedScreen(picture), (int)Screen.Width + 200);
    }

    static void AssertSteady(Ticker ticker, int pixelWidth = (int)Screen.Width)
    {
        Screen.SetPixelSize(pixelWidth, (int)Screen.Height);
        var info = new SKImageInfo(pixelWidth, (int)Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        void Frame()
        {
            Runtime.Step(1 / 60.0);
            Renderer.Draw(surface.Canvas, info.Width, info.Height);
        }
        // The first frames lay out the text, shape its letters and rasterise the art.
        for (var i = 0; i < 3; i++) Frame();

        var rasterised = WorkCounters.Rasterised;
        var laidOut = WorkCounters.TextLaidOut;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(rasterised, WorkCounters.Rasterised);
        Assert.Equal(laidOut, WorkCounters.TextLaidOut);
        Assert.True(ticker.Ticks >= 2 * Frames);
    }
}
