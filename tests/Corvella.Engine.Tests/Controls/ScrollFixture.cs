using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;

namespace Corvella.Engine.Tests.Controls;

/// <summary>A 400 x 400 viewport at the canvas origin holding content of a given size, pinned at its top-left.</summary>
public abstract class ScrollFixture : UiTest
{
    protected static ScrollRect MakeScroll(Node parent, string name, Vector2 contentSize, bool horizontal, bool vertical)
    {
        var view = Panel(parent, name, 0, 0, 400, 400);
        view.AddComponent<RectMask>();
        var content = view.AddChild("Content");
        content.SetAnchors(new Vector2(0, 1));
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = contentSize;
        content.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>Presses, passes the drag threshold with a short first move, then moves on in even steps.</summary>
    protected static void DragBy(Vector2 from, Vector2 by, int moves, bool release = true, int holdSteps = 0)
    {
        var start = from + Vector2.Normalize(by) * 12;
        Runtime.Input.PointerDown(0, from);
        Step();
        Runtime.Input.PointerMove(0, start);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            Runtime.Input.PointerMove(0, start + by * (i / (float)moves));
            Step();
        }
        Step(holdSteps);
        if (release)
        {
            Runtime.Input.PointerUp(0, start + by);
            Step();
        }
    }
}
