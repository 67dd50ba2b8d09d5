/*
 * Exercises the shared ResourceCache with small files written into a content folder for each test.
 * Tests write files through ContentFolder, ask the cache for sprites, materials or text by path,
 * and read logged problems from content.Errors. They cover loading, the lifetime of sprites across
 * scenes, rasterising ahead of drawing, and what is shared between callers. A file has to be
 * written before the cache is first asked for it, since a failed lookup is expected to be reported
 * only once.
 */
using Corvella.Engine.Resources;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Xml;
using SkiaSharp;

namespace Corvella.Engine.Tests.Resources;

/// <summary>
/// xUnit makes a new instance for each test, so each one gets its own content folder and disposes
/// of it at the end.
/// </summary>
public sealed class ResourceCacheTests : IDisposable
{
    // Two coloured blocks; the blue one sits inside a translated group, so picking it must apply the group's move.
    const string AtlasSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <rect id="red" x="10" y="20" width="30" height="40" fill="#ff0000"/>
          <g transform="translate(100 10)">
            <g id="pair"><rect x="0" y="0" width="20" height="10" fill="#0000ff"/><rect x="20" y="10" width="20" height="10" fill="#00ff00"/></g>
          </g>
        </svg>
        """;

    readonly ContentFolder content = new();

    /// <summary>
    /// The cache belongs to the runtime and not to this class, so the property reads the current
    /// one at each use.
    /// </summary>
    ResourceCache Cache => Runtime.Resources;

    public void Dispose() => content.Dispose();

    /// <summary>
    /// PNG is lossless, so tests can compare the decoded pixels with the exact colour.
    /// </summary>
    static byte[] Png(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void An_svg_is_vector_art_at_its_natural_size_and_rasterises_at_any_scale()
    {
        content.Write("UI/whole.svg", AtlasSvg);
        // No width or height here, so the natural size has to come from the viewBox.
        content.Write("UI/boxed.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 32"><rect width="64" height="32" fill="#ffffff"/></svg>""");

        var whole = Cache.Sprite("UI/whole")!;
        Assert.True(whole.IsVector);
        Assert.Equal(new SKSize(200, 100), whole.Size);
        Assert.Equal(new SKSize(64, 32), Cache.Sprite("UI/boxed")!.Size);

        var pixels = whole.Rasterise(2);
        Assert.Equal((400, 200), (pixels.Width, pixels.Height));
        // At scale 2 the red block covers x 20 to 80 and y 40 to 120, and this is its centre. The
        // next point is (75, 75) in the drawing, between the blocks, and must be clear.
        Assert.Equal(SKColors.Red, Pictures.PixelAt(pixels, 50, 80));
        Assert.Equal(0, Pictures.PixelAt(pixels, 150, 150).Alpha);
    }

    [Fact]
    public void A_png_is_a_bitmap_of_its_pixel_size()
    {
        content.Write("UI/dot.png", Png(3, 2, SKColors.Lime));

        var dot = Cache.Sprite("UI/dot")!;

        Assert.False(dot.IsVector);
        Assert.Equal(new SKSize(3, 2), dot.Size);
        // The last column and row of the 3 x 2 picture.
        Assert.Equal(SKColors.Lime, Pictures.PixelAt(dot.Rasterise(1), 2, 1));
    }

    [Fact]
    public void An_id_picks_one_element_of_an_svg_sized_to_its_bounds()
    {
        content.Write("UI/atlas.svg", AtlasSvg);

        var pair = Cache.Sprite("UI/atlas#pair")!;
        var red = Cache.Sprite("UI/atlas#red")!;

        // Two 20 x 10 blocks set corner to corner have bounds of 40 x 20, whatever the group's
        // move.
        Assert.Equal(new SKSize(40, 20), pair.Size);
        Assert.Equal(new SKSize(30, 40), red.Size);
        var pixels = pair.Rasterise(1);
        Assert.Equal(SKColors.Blue, Pictures.PixelAt(pixels, 2, 2));
        Assert.Equal(SKColors.Lime, Pictures.PixelAt(pixels, 37, 17));
        // The top right corner is inside the bounds but in neither block, so it stays transparent.
        Assert.Equal(0, Pictures.PixelAt(pixels, 37, 2).Alpha);
        // The block starts at (10, 20) in the file, so red at (0, 0) shows that the picture is
        // cropped to the element.
        Assert.Equal(SKColors.Red, Pictures.PixelAt(red.Rasterise(1), 0, 0));
    }

    [Theory]
    [InlineData("UI/none", "no sprite 'UI/none': neither UI/none.svg nor UI/none.png exists")]
    [InlineData("UI/atlas#ghost", "UI/atlas.svg has no visible element with id 'ghost'")]
    [InlineData("UI/dot#a", "UI/dot.png is a bitmap, so it has no element 'a'")]
    [InlineData("UI/broken", "UI/broken.png cannot be decoded")]
    public void A_missing_sprite_is_none_and_logged_once(string path, string error)
    {
        // The files are written for each row, so a failure comes from the path asked for: no file,
        // no such id, an id on a bitmap, or bytes that are no picture.
        content.Write("UI/atlas.svg", AtlasSvg).Write("UI/dot.png", Png(1, 1, SKColors.Red)).Write("UI/broken.png", "not a png");

        Assert.Null(Cache.Sprite(path));
        // The second request must give null again without adding another line to the log.
        Assert.Null(Cache.Sprite(path));

        Assert.Equal([error], content.Errors);
    }

    [Fact]
    public void Sprites_not_asked_for_since_the_scene_began_are_released_unless_kept()
    {
        content.Write("UI/a.svg", AtlasSvg).Write("UI/b.svg", AtlasSvg).Write("Loading/hand.svg", AtlasSvg).Write("UI/atlas.svg", AtlasSvg);
        var a = Cache.Sprite("UI/a");
        Cache.Sprite("UI/b");
        var hand = Cache.Sprite("Loading/hand");
        Cache.Sprite("UI/atlas#red");
        Cache.Keep("Loading/hand");
        // Keeping a file by its path without an id also keeps the elements picked from it, here
        // UI/atlas#red.
        Cache.Keep("UI/atlas");

        // The order matters: BeginScene starts the count of what is used, requests after it mark
        // sprites as needed, and ReleaseUnused drops the rest. UI/a was only asked for before, so
        // it goes.
        Cache.BeginScene();
        Cache.Sprite("UI/b");
        Cache.ReleaseUnused();

        // IsSpriteCached looks without loading. Asking for UI/a with Sprite would load it again,
        // so that comes last.
        Assert.False(Cache.IsSpriteCached("UI/a"));
        Assert.True(Cache.IsSpriteCached("UI/b"));
        Assert.True(Cache.IsSpriteCached("UI/atlas#red"));
        Assert.Same(hand, Cache.Sprite("Loading/hand"));
        Assert.NotSame(a, Cache.Sprite("UI/a"));
    }

    [Fact]
    public void Prewarm_rasterises_every_vector_sprite_at_the_scale()
    {
        content.Write("UI/a.svg", AtlasSvg).Write("UI/atlas.svg", AtlasSvg).Write("UI/dot.png", Png(1, 1, SKColors.Red));
        var sprites = new[] { Cache.Sprite("UI/a")!, Cache.Sprite("UI/atlas#pair")! };
        // Puts a bitmap in the cache too, so Prewarm has to cope with a sprite that is not vector
        // art.
        Cache.Sprite("UI/dot");

        Cache.Prewarm(1.5f);

        Assert.All(sprites, s => Assert.True(s.IsRasterisedAt(1.5f)));
    }

    [Fact]
    public void Prewarm_keeps_a_sharper_raster_so_a_sprite_drawn_larger_is_not_rasterised_again()
    {
        content.Write("UI/a.svg", AtlasSvg);
        var sprite = Cache.Sprite("UI/a")!;
        // Makes the raster at scale 2 before the counter is read, so only later work is counted.
        sprite.ForDrawing(2f);
        var before = WorkCounters.Rasterised;

        Cache.Prewarm(1f);
        var steps = Cache.PrewarmOverSteps(1f, 1);
        // The stepped prewarm advances only as the enumerator is moved, so it is run to its end.
        while (steps.MoveNext()) { }
        sprite.ForDrawing(2f);

        // Neither prewarm may make a raster at scale 1 or replace the sharper one, or the last
        // ForDrawing would have to rasterise again.
        Assert.Equal(0, WorkCounters.Rasterised - before);
    }

    [Fact]
    public void A_shader_compiles_once_and_each_material_owns_its_values()
    {
        content.Write("Shaders/Tint.sksl", """
            uniform shader image;
            uniform float amount;
            half4 main(float2 p) { return image.eval(p) * amount; }
            """);

        var first = Cache.Material("Shaders/Tint")!;
        var second = Cache.Material("Shaders/Tint")!;
        first.SetFloat("amount", 0.25f);

        Assert.NotSame(first, second);
        // The compiled effect is shared, while values set on one material do not show in the
        // other, whose amount still reads 0.
        Assert.Same(first.Effect, second.Effect);
        Assert.Equal(0, second.GetFloat("amount"));
        Assert.Equal("Shaders/Tint", first.Name);
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_with_its_file_once()
    {
        content.Write("Shaders/Broken.sksl", "half4 main(float2 p) { return nonsense; }");

        Assert.Null(Cache.Material("Shaders/Broken"));
        Assert.Null(Cache.Material("Shaders/Broken"));
        Assert.Null(Cache.Material("Shaders/Missing"));

        // Three requests give two errors, because the broken shader is reported only the first
        // time.
        Assert.Equal(2, content.Errors.Count);
        Assert.StartsWith("Shaders/Broken.sksl: ", content.Errors[0]);
        // The log carries the compiler's own message, which names the unknown identifier.
        Assert.Contains("nonsense", content.Errors[0]);
        Assert.Equal("no shader 'Shaders/Missing': Shaders/Missing.sksl does not exist", content.Errors[1]);
    }

    [Fact]
    public void Data_shares_cached_sprites_but_gives_each_copy_its_own_material()
    {
        content.Write("UI/atlas.svg", AtlasSvg).Write("Shaders/Plain.sksl", "half4 main(float2 p) { return half4(1); }");
        content.Write("Prefabs/Art.xml", """<Node name="Art"><Probe art="UI/atlas#red" look="Shaders/Plain"/></Node>""");

        var one = Content.Instantiate("Prefabs/Art").GetComponent<Probe>()!;
        var two = Content.Instantiate("Prefabs/Art").GetComponent<Probe>()!;

        // The sprite in the data is the same object the cache hands out, so copies of a prefab
        // share its rasters. Materials hold values that can be changed, so sharing one would let a
        // copy alter the other's look.
        Assert.Same(Cache.Sprite("UI/atlas#red"), one.Art);
        Assert.Same(one.Art, two.Art);
        Assert.NotSame(one.Look, two.Look);
    }

    [Fact]
    public void A_text_file_is_read_by_its_path_with_ending()
    {
        // Text is asked for with its file ending, unlike sprites and shaders. The Chinese letter
        // shows that characters outside ASCII come back unchanged.
        content.Write("Config/Stage.csv", "id,name\n1,东\n");

        Assert.Equal("id,name\n1,东\n", Cache.Text("Config/Stage.csv"));
        Assert.Null(Cache.Text("Config/None.csv"));
        Assert.Equal(["no text file 'Config/None.csv' in the content folder"], content.Errors);
    }
}
