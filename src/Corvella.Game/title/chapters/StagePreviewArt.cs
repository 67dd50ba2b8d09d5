using System.Globalization;
using System.Xml.Linq;
using Corvella.Engine;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Game.Title;

/// <summary>
/// A stage's preview: its first page with the hotspot pictures laid on it where the stage template puts them, as the
/// player sees the page. Made once per stage and kept; the page art itself leaves those objects out.
/// </summary>
public static class StagePreviewArt
{
    const string PageName = "P1";
    const string HotspotTemplate = "Prefabs/UI/Hotspot";

    static readonly Dictionary<string, Sprite?> Made = new(StringComparer.Ordinal);

    /// <summary>The composed preview of a stage, or none when its first page is missing.</summary>
    public static Sprite? For(string stage)
    {
        var pagePath = $"Stages/{stage}/{PageName}";
        var cacheKey = Runtime.Resources.FullPath(pagePath);
        lock (Made)
        {
            if (!Made.TryGetValue(cacheKey, out var sprite)) Made[cacheKey] = sprite = Compose(stage, pagePath);
            return sprite;
        }
    }

    static Sprite? Compose(string stage, string pagePath)
    {
        if (!Runtime.Resources.SpriteExists(pagePath) || Runtime.Resources.Sprite(pagePath) is not { } page) return null;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, page.Size.Width, page.Size.Height));
        Lay(canvas, page, new SKRect(0, 0, page.Size.Width, page.Size.Height));
        foreach (var (name, box) in Hotspots(stage))
        {
            var path = string.Format(Stage.WidgetBehavior.PictureFolder, stage) + name;
            if (Runtime.Resources.SpriteExists(path) && Runtime.Resources.Sprite(path) is { } picture) Lay(canvas, picture, box);
        }
        return new Sprite(pagePath, recorder.EndRecording(), page.Size);
    }

    // A hotspot's picture fills its box, as the hotspot's image does on the page.
    static void Lay(SKCanvas canvas, Sprite sprite, SKRect box)
    {
        if (sprite.Picture is { } picture)
        {
            canvas.Save();
            canvas.Translate(box.Left, box.Top);
            canvas.Scale(box.Width / sprite.Size.Width, box.Height / sprite.Size.Height);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        else
        {
            using var paint = new SKPaint();
            canvas.DrawImage(sprite.Rasterise(1), box, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    /// <summary>The first page's hotspots in the stage template: name and box, y down from the page's top-left.</summary>
    internal static IEnumerable<(string Name, SKRect Box)> Hotspots(string stage)
    {
        var text = Runtime.Resources.Text($"Prefabs/Stage/{stage}.xml");
        if (text == null) yield break;
        var page = XDocument.Parse(text).Descendants("Node").FirstOrDefault(n => (string?)n.Attribute("name") == PageName);
        if (page == null) yield break;
        foreach (var use in page.Descendants("Use").Where(u => (string?)u.Attribute("template") == HotspotTemplate))
        {
            if ((string?)use.Attribute("name") is not { } name
                || Pair(use, "pos") is not { } pos || Pair(use, "size") is not { } size) continue;
            yield return (name, SKRect.Create(pos.X, -pos.Y, size.X, size.Y));
        }
    }

    static SKPoint? Pair(XElement element, string attribute)
    {
        var parts = ((string?)element.Attribute(attribute))?.Split(',');
        if (parts is not { Length: 2 }
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return null;
        return new SKPoint(x, y);
    }
}
