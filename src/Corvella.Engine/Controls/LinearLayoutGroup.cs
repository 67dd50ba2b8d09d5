using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>Places the children in one row or one column, in child order (left to right, top to bottom).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth, controlHeight, expandWidth, expandHeight;

    protected abstract bool IsVertical { get; }

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>Children take their preferred width (or share the room, with <see cref="ChildForceExpandWidth"/>).</summary>
    public bool ControlChildWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }

    public bool ControlChildHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }

    /// <summary>Controlled children grow to fill the room along (or across) the line.</summary>
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }

    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    public override Vector2 PreferredSize
    {
        get
        {
            var children = LayoutChildren();
            float along = 0, across = 0;
            foreach (var c in children)
            {
                var s = ChildSize(c, Vector2.Zero);
                along += Along(s);
                across = MathF.Max(across, Across(s));
            }
            along += spacing * Math.Max(0, children.Count - 1);
            var pad = Padding;
            var size = IsVertical ? new Vector2(across, along) : new Vector2(along, across);
            return size + new Vector2(pad.Left + pad.Right, pad.Top + pad.Bottom);
        }
    }

    protected internal override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var pad = Padding;
        var inner = Node.Size - new Vector2(pad.Left + pad.Right, pad.Top + pad.Bottom);
        var sizes = children.Select(c => ChildSize(c, inner)).ToArray();
        var total = sizes.Sum(Along) + spacing * (children.Count - 1);
        var room = Along(inner) - total;
        var controlAlong = IsVertical ? controlHeight : controlWidth;
        var expandAlong = IsVertical ? expandHeight : expandWidth;
        if (controlAlong && expandAlong && room > 0)
        {
            var share = room / children.Count;
            for (var i = 0; i < sizes.Length; i++) sizes[i] = IsVertical ? sizes[i] + new Vector2(0, share) : sizes[i] + new Vector2(share, 0);
            room = 0;
        }
        var alignAlong = IsVertical ? ChildAlignment.FromTop() : ChildAlignment.Horizontal();
        var alignAcross = IsVertical ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        var cursor = (IsVertical ? pad.Top : pad.Left) + room * alignAlong;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            var across = (IsVertical ? pad.Left : pad.Top) + (Across(inner) - Across(s)) * alignAcross;
            if (IsVertical) Place(children[i], across, cursor, s);
            else Place(children[i], cursor, across, s);
            cursor += Along(s) + spacing;
        }
    }

    /// <summary>A child's size in the line: preferred where controlled, stretched across when expanding.</summary>
    Vector2 ChildSize(Node child, Vector2 inner)
    {
        var own = child.Size;
        var preferred = LayoutRebuilder.Preferred(child);
        var w = controlWidth ? (expandWidth && IsVertical && inner.X > 0 ? inner.X : preferred.X) : own.X;
        var h = controlHeight ? (expandHeight && !IsVertical && inner.Y > 0 ? inner.Y : preferred.Y) : own.Y;
        return new Vector2(w, h);
    }

    float Along(Vector2 v) => IsVertical ? v.Y : v.X;

    float Across(Vector2 v) => IsVertical ? v.X : v.Y;
}
