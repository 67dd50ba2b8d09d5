/*
 * Drives the drawing board with pointer and keys and checks its pixels, pen state, log lines and
 * files. The constructor boots a host on a temporary data folder and loads the board's scene; Over
 * turns board pixels into canvas points for the pointer, and Pixel reads the texture back in the
 * same top-left coordinates. Tests therefore draw and check with the same numbers. Success is
 * judged by the log lines NEWED., SAVED. and LOADED., so a change to those words breaks the tests.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Painter;
using SkiaSharp;

namespace Corvella.Game.Tests.Ui;

/// <summary>The drawing board of the developer scene, used by pointer and keys.</summary>
public sealed class PainterTests : IDisposable
{
    const string Scene = "Dev/DrawingBoard";
    /// <summary>
    /// A folder for each test instance, so that paintings from one test cannot be seen by another.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("painter").FullName;
    readonly HeadlessHost host;

    public PainterTests()
    {
        host = Game.Boot(dataFolder: data);
        host.ReachTitle();
        GlobalBehavior.Instance!.LoadSceneAndRunSenario(Scene, "", "");
        host.RunUntil(() => Runtime.Scenes.Current == Scene && Game.CurtainOpen, 15);
    }

    public void Dispose()
    {
        // The host is shut down before its data folder is deleted, so that nothing is still
        // running on it.
        host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Looked up on each use; Single throws unless the scene holds exactly one controller.
    /// </summary>
    PainterController P => Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<PainterController>()).Single();

    Node Part(string path) => P.Node.Find(path)!;

    /// <summary>The canvas point over a board pixel, counted from the board's top-left corner.</summary>
    Vector2 Over(float x, float y)
    {
        var board = P.boardContent!;
        var r = board.Rect;
        // The larger of Top and Bottom is the upper edge whichever way the rect is ordered, and y
        // is subtracted because canvas y grows upwards. For a 400 by 600 rect centred on zero,
        // (60, 100) becomes the local point (-140, 200).
        return board.LocalToWorld(new Vector2(r.Left + x, MathF.Max(r.Top, r.Bottom) - y));
    }

    SKColor Pixel(int x, int y)
    {
        using var bitmap = P.texture!.ReadPixels();
        return bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Runs level from x = 60 to 340, inside the default board 400 wide; on a board 300 wide it
    /// leaves at the right edge.
    /// </summary>
    void Stroke(float y) => host.Drag(Over(60, y), Over(340, y));

    void Type(string field, string text)
    {
        host.Click(Part(field));
        host.Type(text);
    }

    [Fact]
    public void Strokes_stay_on_the_board_in_the_pen_colour_and_the_erasers_and_clear_take_them_off()
    {
        Stroke(100);
        Assert.Equal(SKColors.Red, Pixel(200, 100));
        // A finished stroke lives in the texture alone: its points and the line on show are
        // emptied on release.
        Assert.Empty(P.points);
        Assert.Equal(0, P.lineRenderer!.PositionCount);

        host.Click(Part("Colors/Teal"));
        Stroke(200);
        Assert.Equal(new SKColor(0x5f, 0xb3, 0xb3), Pixel(200, 200));

        // The thick eraser clears across the red line; the pens then return to red, not to the chosen teal.
        host.Click(Part("Tools/Eraser1"));
        // Crosses the red line at x = 200 only, so x = 100 must stay red. Erased means
        // transparent, hence the check on alpha.
        host.Drag(Over(200, 60), Over(200, 140));
        Assert.Equal(0, Pixel(200, 100).Alpha);
        Assert.Equal(SKColors.Red, Pixel(100, 100));
        host.Click(Part("Tools/Pen0"));
        Stroke(300);
        Assert.Equal(SKColors.Red, Pixel(200, 300));
        Assert.Equal(P.lineWidth0, P.lineRenderer.StartWidth);

        host.Click(Part("Tools/Clear"));
        // The wipe is done when a frame is rendered, so the pixels are read after a step.
        host.Step();
        Assert.All(new[] { Pixel(100, 100), Pixel(200, 200), Pixel(200, 300) }, c => Assert.Equal(0, c.Alpha));
        // The wipe lasts one frame: the next stroke stays.
        Stroke(400);
        Assert.Equal(SKColors.Red, Pixel(200, 400));
    }

    [Fact]
    public void A_colour_keeps_the_width_in_use_and_a_held_pointer_adds_two_points_then_no_more()
    {
        host.Click(Part("Tools/Eraser1"));
        host.Click(Part("Colors/Gold"));
        // The eraser set the second width, and picking a colour afterwards must change the colour
        // alone.
        Assert.Equal(P.lineWidth1, P.lineRenderer!.StartWidth);
        Assert.Equal(P.lineWidth1, P.lineWidthSave);

        // Holds still for three frames. The first two points coincide, which is enough to draw a
        // dot, and further frames add none while the pointer rests.
        host.Press(Over(200, 300));
        host.Step();
        host.Step();
        host.Step();
        Assert.Equal(2, P.points.Count);
        Assert.Equal(P.points[0], P.points[1]);
        host.Release(Over(200, 300));
        Assert.Equal(new SKColor(0xf0, 0xb9, 0x3f), Pixel(200, 300));
    }

    [Fact]
    public void A_board_saves_to_png_replaces_its_file_and_loads_back_at_its_own_size_with_the_pen_reset()
    {
        Type("Size/Width", "300");
        Type("Size/Height", "200");
        host.Click(Part("Size/New"));
        Assert.Equal((300, 200), (P.texture!.Width, P.texture.Height));
        Assert.Contains(host.LogLines, l => l.EndsWith("NEWED.", StringComparison.Ordinal));
        Stroke(50);
        Type("Files/Name", "plan");
        host.Click(Part("Files/Save"));
        // The typed name gets the prefix note- and the extension .png, in the Paintings folder.
        var file = Path.Combine(data, "Paintings", "note-plan.png");
        Assert.True(File.Exists(file));
        Assert.Contains(host.LogLines, l => l.EndsWith("SAVED.", StringComparison.Ordinal));

        // A second save under the same name replaces the file with the board as it now is.
        Stroke(150);
        host.Click(Part("Files/Save"));
        using (var saved = SKBitmap.Decode(file))
        {
            Assert.Equal((300, 200), (saved.Width, saved.Height));
            // Row 150 was drawn after the first save, so red here proves that the file was
            // replaced.
            Assert.Equal(SKColors.Red, saved.GetPixel(150, 150));
        }
        // Saving goes through a .part file, which must be gone once the save is complete.
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "Paintings"), "*.part"));

        // Changes colour, width and board size first, so that the checks after loading cannot pass
        // on leftover state.
        host.Click(Part("Colors/Ink"));
        host.Click(Part("Tools/Pen1"));
        P.New(400, 600);
        host.Click(Part("Files/Load"));
        Assert.Contains(host.LogLines, l => l.EndsWith("LOADED.", StringComparison.Ordinal));
        Assert.Equal((300, 200), (P.texture!.Width, P.texture.Height));
        // The size on show has to follow the texture, or pointer positions would no longer match
        // pixels.
        Assert.Equal(new Vector2(300, 200), P.boardContent!.SizeDelta);
        Assert.Equal(SKColors.Red, Pixel(150, 50));
        Assert.Equal((SKColors.Red, 19f), (P.penColorSave, P.lineRenderer!.StartWidth));
        Assert.Equal("plan", P.fileName);
    }

    /// <summary>
    /// Covers a parent path, both separators, a colon, a wildcard and a trailing dot. They are
    /// refused on every platform, even where the file system would accept some of them.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("c:d")]
    [InlineData("what?")]
    [InlineData("tail.")]
    public void A_name_no_plain_file_can_have_is_refused_and_nothing_is_written_or_claimed(string name)
    {
        Type("Files/Name", name);
        host.Click(Part("Files/Save"));
        host.Click(Part("Files/Load"));
        Assert.DoesNotContain(host.LogLines, l => l.EndsWith("SAVED.", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.EndsWith("LOADED.", StringComparison.Ordinal));
        // Passes when the folder is missing or empty, since creating the folder alone writes no
        // painting.
        Assert.False(Directory.Exists(Path.Combine(data, "Paintings")) && Directory.EnumerateFileSystemEntries(Path.Combine(data, "Paintings")).Any());
        Assert.Null(P.fileName);
    }

    /// <summary>
    /// The limits hold for width and height alike: 0 and -5 are too small, 4097 is one too many,
    /// and text or a fraction is no whole number.
    /// </summary>
    [Theory]
    [InlineData("0", "100")]
    [InlineData("-5", "100")]
    [InlineData("4097", "100")]
    [InlineData("100", "9999")]
    [InlineData("wide", "100")]
    [InlineData("12.5", "100")]
    public void A_size_outside_one_to_4096_or_not_whole_keeps_the_board(string width, string height)
    {
        // Drawn first, so that the last check can tell the kept board from a new one of the same
        // size.
        Stroke(100);
        Type("Size/Width", width);
        Type("Size/Height", height);
        host.Click(Part("Size/New"));
        Assert.DoesNotContain(host.LogLines, l => l.EndsWith("NEWED.", StringComparison.Ordinal));
        Assert.Equal((400, 600), (P.texture!.Width, P.texture.Height));
        Assert.Equal(SKColors.Red, Pixel(200, 100));
    }

    [Fact]
    public void A_failed_save_or_load_says_so_claims_nothing_and_leaves_the_earlier_picture()
    {
        // The failures below log errors, which the host would otherwise turn into a test failure.
        host.FailOnError = false;
        Stroke(100);
        Type("Files/Name", "memo");
        host.Click(Part("Files/Save"));
        var file = Path.Combine(data, "Paintings", "note-memo.png");
        var before = File.ReadAllBytes(file);
        // Empties the board so that a save that went through would change the file's bytes.
        host.Click(Part("Tools/Clear"));
        host.Step();

        // A folder where the write goes makes the write fail.
        Directory.CreateDirectory(file + ".part");
        // The first save has already logged SAVED., so the count is compared and not the mere
        // presence of the line.
        var saves = host.LogLines.Count(l => l.EndsWith("SAVED.", StringComparison.Ordinal));
        host.Click(Part("Files/Save"));
        Assert.Equal(saves, host.LogLines.Count(l => l.EndsWith("SAVED.", StringComparison.Ordinal)));
        Assert.Contains(host.LogLines, l => l.Contains("could not save", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(file));

        // Loading a name with no file, or a file that is no picture, leaves the board as it is.
        Stroke(300);
        File.WriteAllText(Path.Combine(data, "Paintings", "note-junk.png"), "not a picture");
        foreach (var name in new[] { "missing", "junk" })
        {
            host.Click(Part("Files/Name"));
            Type("Files/Name", "");
            // Sets the whole text directly, so nothing of the earlier name is left in the field.
            P.fileNameInputField!.Text = name;
            host.Click(Part("Files/Load"));
        }
        Assert.DoesNotContain(host.LogLines, l => l.EndsWith("LOADED.", StringComparison.Ordinal));
        Assert.Equal(SKColors.Red, Pixel(200, 300));
        // A failed load must keep the last name that worked, and not take over the one just tried.
        Assert.Equal("memo", P.fileName);
    }
}
