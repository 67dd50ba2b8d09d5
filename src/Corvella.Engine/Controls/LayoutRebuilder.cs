using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>Lays out a tree of layout groups and fitters from its top: sizes first, then places, then children.</summary>
static class LayoutRebuilder
{
    /// <summary>The size a node would like: from its layout element, or the size it has.</summary>
    public static Vector2 Preferred(Node node)
    {
        foreach (var c in node.Components)
            if (c is ILayoutElement e && c.IsActiveAndEnabled) return e.PreferredSize;
        return node.Size;
    }

    /// <summary>Lays out the whole layout tree <paramref name="node"/> belongs to.</summary>
    public static void Rebuild(Node node)
    {
        var root = node;
        while (root.Parent != null && HasLayout(root.Parent)) root = root.Parent;
        Visit(root);
    }

    static bool HasLayout(Node n)
    {
        foreach (var c in n.Components)
            if (c is LayoutGroup or ContentSizeFitter && c.IsActiveAndEnabled) return true;
        return false;
    }

    static void Visit(Node n)
    {
        if (!n.ActiveSelf) return;
        foreach (var c in n.Components)
            if (c is ContentSizeFitter { IsActiveAndEnabled: true } f) f.Fit();
        LayoutGroup? group = null;
        foreach (var c in n.Components)
            if (c is LayoutGroup { IsActiveAndEnabled: true } g) { group = g; g.Arrange(); break; }
        foreach (var child in n.Children) Visit(child);
        group?.MarkArranged();
        foreach (var c in n.Components)
            if (c is ContentSizeFitter { IsActiveAndEnabled: true } f) f.MarkFitted();
    }
}
