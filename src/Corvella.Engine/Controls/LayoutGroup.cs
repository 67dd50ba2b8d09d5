using System.Numerics;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>
/// Places the node's active children. It lays out again only when its size, its children or their preferred sizes
/// change: in a step where anything visible changed, it compares a cheap summary of them with the last layout's.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    SKRect padding;
    Alignment childAlignment;
    int? arrangedFor;
    long checkedAt = -1;

    /// <summary>Room kept free inside the edges: Left, Top, Right, Bottom.</summary>
    public SKRect Padding { get => padding; set { padding = value; SetDirty(); } }

    public Alignment ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    public abstract Vector2 PreferredSize { get; }

    /// <summary>Forces a layout at the end of this step.</summary>
    public void SetDirty()
    {
        arrangedFor = null;
        checkedAt = -1;
    }

    /// <summary>Places the children now, inside the node's rectangle.</summary>
    protected internal abstract void Arrange();

    internal void MarkArranged() => arrangedFor = Summary();

    protected List<Node> LayoutChildren()
    {
        var list = new List<Node>();
        foreach (var c in Node.Children)
            if (c.ActiveSelf) list.Add(c);
        return list;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnLateUpdate()
    {
        if (checkedAt == Runtime.ChangeCount) return;
        if (arrangedFor != Summary()) LayoutRebuilder.Rebuild(Node);
        checkedAt = Runtime.ChangeCount;
    }

    int Summary()
    {
        var h = new HashCode();
        h.Add(Node.Size);
        foreach (var c in Node.Children)
        {
            h.Add(c.ActiveSelf);
            if (!c.ActiveSelf) continue;
            h.Add(c.Size);
            h.Add(LayoutRebuilder.Preferred(c));
        }
        return h.ToHashCode();
    }

    /// <summary>Puts a child's rectangle at a place measured from this node's top-left corner, y down.</summary>
    protected void Place(Node child, float left, float top, Vector2 size)
    {
        var pivot = child.Pivot;
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        // Anchored at the parent's top-left corner; the pivot's place follows from the child's pivot.
        child.AnchoredPosition = new Vector2(left + pivot.X * size.X, -(top + (1 - pivot.Y) * size.Y));
    }
}
