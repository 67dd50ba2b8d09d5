/*
 * Checks where layout groups put their children and how large they make them. Children creates
 * boxes that all start at (0, 0), so any other position comes from the group. Layout runs during
 * Step, so a test sets up the group and its children, steps, and only then reads sizes and
 * positions. TopLeft turns the engine's upward y into distances from the parent's top edge, so
 * expected values read from the top down.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

public sealed class LayoutTests : UiTest
{
    /// <summary>Where a child's top-left corner sits, measured from its parent's top-left corner, y down.</summary>
    static Vector2 TopLeft(Node child)
    {
        var parent = child.Parent!;
        var r = child.Rect;
        var pr = parent.Rect;
        // With y pointing up, the larger y of a rectangle is in Bottom, so Left and Bottom
        // together give the top-left corner.
        var corner = child.LocalToWorld(new Vector2(r.Left, r.Bottom));
        var origin = parent.LocalToWorld(new Vector2(pr.Left, pr.Bottom));
        return new Vector2(corner.X - origin.X, origin.Y - corner.Y);
    }

    static Node[] Children(Node parent, params (float W, float H)[] sizes) =>
        sizes.Select((s, i) => Box(parent, $"C{i}", 0, 0, s.W, s.H)).ToArray();

    [Fact]
    public void A_column_stacks_its_children_from_the_top_inside_the_padding()
    {
        var list = Box(Root(), "List", 0, 0, 400, 400);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new SKRect(10, 20, 10, 0);
        group.Spacing = 5;
        var c = Children(list, (100, 50), (120, 40), (80, 50));
        Step();

        // Tops are at 20, then 20 + 50 + 5 = 75, then 75 + 40 + 5 = 120.
        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(10, 75), new Vector2(10, 120) }, c.Select(TopLeft));
        // Width is the widest child plus padding, 10 + 120 + 10. Height is 20 + 50 + 5 + 40 + 5 +
        // 50 = 170.
        Assert.Equal(new Vector2(140, 170), group.PreferredSize);
    }

    /// <summary>
    /// The children take 200 of the 400 width and 50 of the 200 height, leaving 200 by 150. Upper
    /// left uses none of that room, the middle half of it and lower right all of it.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 0)]
    [InlineData(Alignment.MiddleCenter, 100, 75)]
    [InlineData(Alignment.LowerRight, 200, 150)]
    public void A_row_places_its_children_by_its_alignment(Alignment alignment, float left, float top)
    {
        var row = Box(Root(), "Row", 0, 0, 400, 200);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = alignment;
        var c = Children(row, (50, 50), (150, 50));
        Step();

        Assert.Equal(new Vector2(left, top), TopLeft(c[0]));
        Assert.Equal(new Vector2(left + 50, top), TopLeft(c[1]));
    }

    [Fact]
    public void A_row_that_controls_and_expands_widths_shares_the_room_and_fills_the_height()
    {
        var row = Box(Root(), "Row", 0, 0, 400, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new SKRect(50, 0, 50, 0);
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        group.ControlChildHeight = group.ChildForceExpandHeight = true;
        var c = Children(row, (50, 10), (100, 10), (50, 10));
        Step();

        // Padding leaves 300 and the children ask for 200, so the spare 100 is split in three: 50
        // + 33.3 = 83.3 and 100 + 33.3 = 133.3.
        Assert.Equal(new[] { 250 / 3f, 400 / 3f, 250 / 3f }, c.Select(n => n.Size.X).ToArray(), new ToleranceComparer(0.01f));
        Assert.All(c, n => Assert.Equal(100, n.Size.Y));
        Assert.Equal(50 + 250 / 3f, TopLeft(c[1]).X, 2);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which only a
        /// constant can ensure.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_in_cells_of_its_size()
    {
        var grid = Box(Root(), "Grid", 0, 0, 400, 400);
        var group = grid.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(100, 80);
        group.Spacing = new Vector2(10, 20);
        group.Constraint = GridConstraint.FixedColumnCount;
        // Three columns would fit in the width of 400, so the second row starting after two cells
        // is the constraint's doing.
        group.ConstraintCount = 2;
        var c = Children(grid, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        Step();

        Assert.Equal(new Vector2(110, 0), TopLeft(c[1]));
        // The fifth child opens the third row, 2 * (80 + 20) = 200 down.
        Assert.Equal(new Vector2(0, 200), TopLeft(c[4]));
        Assert.All(c, n => Assert.Equal(new Vector2(100, 80), n.Size));
        // Two columns make 2 * 100 + 10 = 210, and three rows make 3 * 80 + 2 * 20 = 280.
        Assert.Equal(new Vector2(210, 280), group.PreferredSize);
    }

    [Fact]
    public void A_fitted_column_grows_and_closes_ranks_as_children_come_and_go()
    {
        var list = Box(Root(), "List", 0, 0, 300, 10);
        list.Pivot = new Vector2(0, 1);
        list.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var c = Children(list, (100, 50), (100, 50));
        Step();
        Assert.Equal(110, list.Size.Y);

        Box(list, "Late", 0, 0, 100, 30);
        Step();
        // The earlier 110 plus a gap of 10 and the new child's 30.
        Assert.Equal(150, list.Size.Y);

        // An inactive child gives up its gap as well as its height: 150 - 50 - 10 = 90.
        c[0].SetActive(false);
        Step();
        Assert.Equal(new Vector2(0, 0), TopLeft(c[1]));
        Assert.Equal(90, list.Size.Y);
    }

    [Fact]
    public void A_column_of_rows_lays_out_the_whole_tree_in_one_step()
    {
        var column = Box(Root(), "Column", 0, 0, 400, 400);
        var outer = column.AddComponent<VerticalLayoutGroup>();
        // The column takes each row's height from what the row prefers, so the rows must be
        // measured before the column can place them.
        outer.ControlChildHeight = true;
        var rows = new[] { column.AddChild("R0"), column.AddChild("R1") };
        foreach (var r in rows)
        {
            r.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
            Box(r, "A", 0, 0, 40, 30);
            Box(r, "B", 0, 0, 40, 60);
        }
        Step();

        // The taller box, 60 against 30, decides the row's height, and the second row then starts
        // at 60.
        Assert.Equal(60, rows[0].Size.Y);
        Assert.Equal(new Vector2(0, 60), TopLeft(rows[1]));
        // B comes after A's width of 40 and the spacing of 4.
        Assert.Equal(new Vector2(44, 0), TopLeft(rows[1].Find("B")!));
    }
}
