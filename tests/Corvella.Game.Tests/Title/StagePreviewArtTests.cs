using Corvella.Engine;
using Corvella.Game.Title;
using SkiaSharp;

namespace Corvella.Game.Tests.Title;

public class StagePreviewArtTests
{
    const float Scale = 0.25f;

    static SKColor PixelAt(SKImage image, float x, float y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)(x * Scale), (int)(y * Scale));
    }

    [Fact]
    public void A_stage_card_shows_its_first_page_with_the_hotspot_pictures_on_it_made_once()
    {
        using var game = new TitlePages();
        var page = game.OpenChapters();
        var card = page.AllItems().Single(i => i.Node.Name == "s1");
        var preview = card.fgImg!.Sprite!;
        var bare = Runtime.Resources.Sprite("Stages/s1/P1")!;
        Assert.Equal(bare.Size, preview.Size);

        var shown = preview.Rasterise(Scale);
        var plain = bare.Rasterise(Scale);
        // Every first-page hotspot of the stage is drawn where its box is: somewhere in each box the preview
        // differs from the bare page, which leaves those objects out.
        var boxes = StagePreviewArt.Hotspots("s1").ToArray();
        Assert.Contains(boxes, b => b.Name == "s1_w_热水器");
        foreach (var (name, box) in boxes)
        {
            var differs = false;
            for (var y = box.Top + 4; y < box.Bottom && !differs; y += 8)
                for (var x = box.Left + 4; x < box.Right && !differs; x += 8)
                    differs = PixelAt(shown, x, y) != PixelAt(plain, x, y);
            Assert.True(differs, $"{name} is not drawn in the preview");
        }
        // Away from every box the page is untouched: the top-left corner of the frame, far from any hotspot.
        Assert.Equal(PixelAt(plain, 8, 8), PixelAt(shown, 8, 8));

        // The card's next refresh reuses the same picture instead of composing it again.
        card.UpdateState();
        Assert.Same(preview, card.fgImg!.Sprite);
        Assert.Same(preview, TitleAtlas.StagePreview("s1" + TitleAtlas.PreviewSuffix));
    }
}
