using System.Numerics;
using Corvella.Engine.Text;

namespace Corvella.Game.Tests.Title.TopPanel;

/// <summary>Where on screen a rich-text link (or plain text) of a label is, for a pointer to tap it.</summary>
static class LinkClicks
{
    /// <summary>A canvas point over the link <paramref name="id"/> of the label; found by sampling the label's box.</summary>
    public static Vector2 PointOf(Label label, string id) =>
        Samples(label).First(p => label.TryGetLinkAt(p, out var found) && found == id) is var local ? label.Node.LocalToWorld(local) : default;

    /// <summary>A canvas point inside the label that holds no link.</summary>
    public static Vector2 PlainPoint(Label label) =>
        label.Node.LocalToWorld(Samples(label).First(p => !label.TryGetLinkAt(p, out _)));

    static IEnumerable<Vector2> Samples(Label label)
    {
        var r = label.Node.Rect;
        for (var y = r.Bottom - 4; y > r.Top; y -= 4)
            for (var x = r.Left + 4; x < r.Right; x += 4)
                yield return new Vector2(x, y);
    }
}
