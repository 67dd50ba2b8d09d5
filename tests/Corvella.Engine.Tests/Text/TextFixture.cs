using System.Numerics;
using System.Text;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Engine.Tests.Text;

/// <summary>Labels on a detached node of a chosen size, and their set lines as plain strings.</summary>
static class TextFixture
{
    public static Label MakeLabel(string text, float width, float height, Action<Label>? setup = null)
    {
        var node = new Node("label") { SizeDelta = new Vector2(width, height) };
        var label = node.AddComponent<Label>();
        label.Language = "zh-Hans";
        setup?.Invoke(label);
        label.Text = text;
        return label;
    }

    /// <summary>Each line's letters; pictures show as □ and trailing spaces are kept.</summary>
    public static string[] Lines(Label label)
    {
        var layout = label.Layout;
        return layout.Lines.Select(line =>
        {
            var sb = new StringBuilder();
            for (var i = line.First; i < line.End; i++)
            {
                var e = layout.Text.Elements[i];
                sb.Append(e.IsSprite ? "□" : e.Letter);
            }
            return sb.ToString();
        }).ToArray();
    }

    /// <summary>The parsed text written back out: letters, [N] for pictures, | for line breaks.</summary>
    public static string Flatten(ParsedText parsed) =>
        string.Concat(parsed.Elements.Select(e => e.Kind switch
        {
            TextElementKind.Break => "|",
            TextElementKind.Sprite => $"[{e.Value}]",
            _ => e.Letter,
        }));
}
