using System.Numerics;

namespace Corvella.Engine.Controls;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places the children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }

    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>Flexible fits as many columns as the width allows.</summary>
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }

    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    public override Vector2 PreferredSize
    {
        get
        {
            var n = LayoutChildren().Count;
            var (cols, rows) = Grid(n, Node.Size.X - Padding.Left - Padding.Right);
            return BlockSize(cols, rows) + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        }
    }

    (int Cols, int Rows) Grid(int n, float innerWidth)
    {
        if (n == 0) return (0, 0);
        var cols = constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => (n + constraintCount - 1) / constraintCount,
            _ => Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
        cols = Math.Clamp(cols, 1, n);
        return (cols, (n + cols - 1) / cols);
    }

    Vector2 BlockSize(int cols, int rows) => new(
        cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
        rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);

    protected internal override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var pad = Padding;
        var inner = Node.Size - new Vector2(pad.Left + pad.Right, pad.Top + pad.Bottom);
        var (cols, rows) = Grid(children.Count, inner.X);
        var room = inner - BlockSize(cols, rows);
        var left = pad.Left + room.X * ChildAlignment.Horizontal();
        var top = pad.Top + room.Y * ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(children[i], left + col * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}
