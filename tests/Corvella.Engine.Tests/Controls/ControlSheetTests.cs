/*
 * Builds a page holding buttons, toggles, a slider, text fields, a scrolling list, a grid of
 * radial meters and a bar, then renders it to a PNG. Build places everything through the small
 * helpers Label, Framed and TextField. The test steps once to lay the page out, sends pointer,
 * composition and wheel input, steps again and renders. The pixel checks depend on the coordinates
 * in Build, so moving a control there means recalculating them.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

/// <summary>Every control on one page, drawn to a picture for looking at, with a few pixels checked.</summary>
public sealed class ControlSheetTests : UiTest
{
    static readonly SKColor Paper = new(0xF4, 0xEE, 0xE2);
    static readonly SKColor Ink = new(0x30, 0x2A, 0x40);
    static readonly SKColor Accent = new(0xD9, 0x5D, 0x4A);
    static readonly SKColor Soft = new(0xE0, 0xD6, 0xC4);

    /// <summary>
    /// Draws a white 48 by 48 tile with corners of radius 16. The 3-wide stroke runs 1.5 inside the
    /// edge, so its full width stays within the bitmap.
    /// </summary>
    static Sprite RoundedPanel()
    {
        using var bmp = new SKBitmap(48, 48);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawRoundRect(new SKRect(0, 0, 48, 48), 16, 16, fill);
            using var edge = new SKPaint { Color = new SKColor(0x30, 0x2A, 0x40), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            c.DrawRoundRect(new SKRect(1.5f, 1.5f, 46.5f, 46.5f), 15, 15, edge);
        }
        // FromBitmap copies the pixels of a mutable bitmap, so the image outlives the bitmap
        // disposed on return.
        return new Sprite("rounded", SKImage.FromBitmap(bmp));
    }

    static SheetLabel Label(Node parent, string text, float x, float y, float w, float h, float size = 30, SKColor? color = null)
    {
        var label = Box(parent, "Label", x, y, w, h).AddComponent<SheetLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        // Labels lie on top of buttons and fields, and would otherwise take the pointer from them.
        label.RaycastTarget = false;
        return label;
    }

    static Image Framed(Node parent, string name, float x, float y, float w, float h, SKColor tint)
    {
        var image = Panel(parent, name, x, y, w, h, tint).GetComponent<Image>()!;
        image.Sprite = RoundedPanel();
        image.Type = ImageType.Sliced;
        // The border equals the tile's corner radius, so slicing stretches only the straight parts
        // and the corners keep their shape.
        image.Border = new SKRect(16, 16, 16, 16);
        return image;
    }

    static void Build(Node root)
    {
        Panel(root, "Paper", 0, 0, 720, 1440, Paper);
        Label(root, "操作部品 Controls", 40, 1340, 640, 60, 40);

        var ok = Framed(root, "Start", 40, 1220, 300, 90, SKColors.White).Node.AddComponent<Button>();
        Label(ok.Node, "はじめる Start", 40, 0, 260, 90);
        var off = Framed(root, "Locked", 380, 1220, 300, 90, SKColors.White).Node.AddComponent<Button>();
        off.Interactable = false;
        Label(off.Node, "ロック Locked", 40, 0, 260, 90);

        var group = root.AddComponent<ToggleGroup>();
        for (var i = 0; i < 2; i++)
        {
            var box = Framed(root, $"Option{i}", 40 + i * 340, 1120, 60, 60, SKColors.White);
            var check = Panel(box.Node, "Check", 14, 14, 32, 32, Accent).GetComponent<Image>()!;
            var toggle = box.Node.AddComponent<Toggle>();
            toggle.Graphic = check;
            // The toggles get their state before joining the group: the first on, the second off,
            // so the group starts with just one choice.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            Label(root, i == 0 ? "音あり Sound" : "音なし Mute", 120 + i * 340, 1120, 220, 60);
        }

        var slider = Framed(root, "Volume", 40, 1040, 640, 40, Soft).Node;
        // The track is inset by 20 on both sides, half the handle's width, so the handle stays
        // inside the frame at either end.
        var track = Box(slider, "Track", 20, 0, 600, 40);
        var fill = Framed(track, "Fill", 0, 0, 0, 0, Accent).Node;
        fill.SizeDelta = Vector2.Zero;
        var handle = Framed(track, "Handle", 0, 0, 0, 0, SKColors.White).Node;
        handle.SizeDelta = new Vector2(40, 20);
        var s = slider.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle;
        // Fills 0.6 * 600 = 360 of the track, up to x = 420.
        s.Value = 0.6f;

        TextField(root, "Name", 930, "名前 Name", "");
        TextField(root, "Note", 820, "", "Mina");

        var listView = Framed(root, "ListView", 40, 380, 640, 400, Soft).Node;
        listView.AddComponent<RectMask>();
        var content = listView.AddChild("Content");
        content.SetAnchors(new Vector2(0, 1));
        // With anchor and pivot both at the top left, the content grows downward as its height
        // changes.
        content.Pivot = new Vector2(0, 1);
        // The height starts at 0 because the fitter below sets it: 20 + 8 * 80 + 7 * 12 + 20 =
        // 764, more than the 400 of the view, so there is something to scroll.
        content.SizeDelta = new Vector2(640, 0);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new SKRect(20, 20, 20, 20);
        column.Spacing = 12;
        column.ControlChildWidth = column.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 8; i++)
        {
            // The width of 100 gives way to the column's, 640 less 20 of padding on both sides,
            // which is 600. The height of 80 stays.
            var item = Framed(content, $"Item{i}", 0, 0, 100, 80, SKColors.White).Node;
            Label(item, $"第{i + 1}話 Chapter {i + 1}", 30, 0, 500, 80);
        }
        var scroll = listView.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var grid = Box(root, "Grid", 40, 60, 300, 280);
        var cells = grid.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps make 3 * 90 + 2 * 15 = 300, the grid's exact width, and two
        // rows make 2 * 130 + 20 = 280, its height. The cells' own size of 1 by 1 is replaced.
        cells.CellSize = new Vector2(90, 130);
        cells.Spacing = new Vector2(15, 20);
        for (var i = 0; i < 6; i++)
        {
            var cell = Framed(grid, $"Cell{i}", 0, 0, 1, 1, i % 2 == 0 ? SKColors.White : Soft).Node;
            var meter = Panel(cell, "Meter", 15, 35, 60, 60, Accent).GetComponent<Image>()!;
            meter.Sprite = Pictures.Disc();
            meter.Type = ImageType.Filled;
            meter.FillMethod = FillMethod.Radial360;
            meter.FillOrigin = FillOrigin.RadialTop;
            // Runs from one sixth in the first cell to a full disc in the sixth.
            meter.FillAmount = (i + 1) / 6f;
        }
        var bar = Panel(root, "Bar", 380, 200, 300, 40, Accent).GetComponent<Image>()!;
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.4f;
        Label(root, "40%", 380, 250, 300, 40);
    }

    /// <summary>
    /// Builds a framed field from two labels at the same place, one for the text and a fainter one
    /// for the placeholder. The text is set last, once the field knows both nodes.
    /// </summary>
    static void TextField(Node root, string name, float y, string placeholder, string text)
    {
        var node = Framed(root, name, 40, y, 640, 80, SKColors.White).Node;
        var shown = Label(node, "", 24, 0, 590, 80);
        var hint = Label(node, placeholder, 24, 0, 590, 80, color: new SKColor(0x30, 0x2A, 0x40, 0x70));
        var field = node.AddComponent<TextField>();
        field.TextNode = shown.Node;
        field.PlaceholderNode = hint.Node;
        field.Text = text;
    }

    [Fact]
    public void The_sheet_draws_every_control()
    {
        var root = Root();
        Build(root);
        Step();
        // Hover the start button, open the note field mid-composition, scroll the list a little.
        Runtime.Input.PointerMove(0, new Vector2(190, 1265));
        Click(360, 860);
        // The composition goes to the field that has the focus, so it must follow the click on the
        // note field.
        Runtime.Input.TextComposition("ねこ", 2);
        Runtime.Input.Wheel(new Vector2(360, 600), new Vector2(0, 150));
        Step(2);

        var px = Pictures.Render();
        var path = Path.Combine(AppContext.BaseDirectory, "controls-sheet.png");
        // Saved before the checks, so a failing run still leaves its picture to look at.
        using (var file = File.Create(path)) px.Encode(file, SKEncodedImageFormat.Png, 100);

        // x = 360 lies in the fill, which ends at 420, and the next check's x = 560 lies beyond
        // it. Both keep clear of the handle, which spans 400 to 440.
        Assert.Equal(Accent, px.At(40 + 20 + 300, 1060));
        Assert.Equal(Soft, px.At(40 + 20 + 500, 1060));
        // Ten units below the list view, where its overlong content would show if the mask did not
        // cut it.
        Assert.Equal(Paper, px.At(360, 370));
        // Text still being composed must not enter the field's value.
        Assert.Equal("Mina", TextField_(root).Text);
    }

    static TextField TextField_(Node root) => root.Find("Note")!.GetComponent<TextField>()!;
}
