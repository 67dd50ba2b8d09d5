/*
 * Plays presses, drags, hovers and wheel turns through the runtime and checks which node hears
 * each event and in what order. A test builds nodes with the base class helpers, attaches handler
 * components, feeds input through Click, Drag or Runtime.Input, and lets Step run before it
 * asserts. Recorders write "event:node" lines into one shared list, so the order of lines is the
 * order of delivery across nodes. The base class resets the runtime before a test and fails it on
 * disposal if an error was reported and not taken.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.Input;

public sealed class PointerDispatchTests : UiTest
{
    readonly List<string> log = new();

    /// <summary>
    /// Replaces the recorder's log with the shared list, so that events from different nodes end up
    /// in one sequence.
    /// </summary>
    EventRecorder Record(Node n)
    {
        var r = n.AddComponent<EventRecorder>();
        r.Log = log;
        return r;
    }

    [Fact]
    public void The_graphic_drawn_last_takes_the_press()
    {
        // The root added first draws in front because of its sort order; inside a root, later siblings are on top.
        var front = Root("Front", sortOrder: 5);
        var back = Root("Back");
        Record(Panel(back, "Under", 0, 0, 300, 300));
        Record(Panel(front, "Low", 0, 0, 200, 200));
        Record(Panel(front, "High", 100, 100, 200, 200));

        // (150, 150) lies in both Low (0 to 200) and High (100 to 300), so sibling order decides.
        // (50, 50) is outside High, and (250, 50) is right of Low and below High, so it falls
        // through the front root to Under.
        Click(150, 150);
        Click(50, 50);
        Click(250, 50);

        Assert.Equal(new[] { "down:High", "up:High", "click:High", "down:Low", "up:Low", "click:Low", "down:Under", "up:Under", "click:Under" },
            log.Where(l => !l.StartsWith("enter") && !l.StartsWith("exit")));
    }

    [Fact]
    public void Each_event_bubbles_to_the_nearest_node_that_handles_it()
    {
        var root = Root();
        var card = Box(root, "Card", 0, 0, 400, 400);
        var clicks = card.AddComponent<ClickRecorder>();
        clicks.Log = log;
        var icon = Panel(card, "Icon", 10, 10, 100, 100);
        var downOnly = icon.AddComponent<DownOnly>();
        downOnly.Log = log;

        Click(50, 50);

        // The icon takes the press itself; its click goes up to the card, and so does the release of that click.
        Assert.Equal(new[] { "down-only:Icon", "click:Card" }, log);
    }

    sealed class DownOnly : Component, IPointerDownHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnPointerDown(PointerEventData e) => Log.Add($"down-only:{Node.Name}");
    }

    [Fact]
    public void A_short_move_still_clicks_and_a_long_one_drags_instead()
    {
        var root = Root();
        Record(Panel(root, "A", 0, 0, 400, 400));

        // The whole move is one unit short of the threshold, so splitting it into two moves must
        // not add up to a drag.
        Drag(new Vector2(100, 100), new Vector2(100 + InputSystem.DragThreshold - 1, 100), moves: 2);
        Assert.Equal(new[] { "down:A", "up:A", "click:A" }, log.Where(l => !l.StartsWith("enter")));

        // The pointer is still over A, so no new enter is logged and the next assertion needs no
        // hover filter.
        log.Clear();
        // The moves land on x = 120, 140 and 160. Three drag lines for three moves mean that the
        // move which begins the drag also delivers a drag of its own.
        Drag(new Vector2(100, 100), new Vector2(160, 100), moves: 3);
        // The dragged object is itself under the pointer at the release, so it also takes the drop.
        Assert.Equal(new[] { "down:A", "begindrag:A", "drag:A", "drag:A", "drag:A", "up:A", "drop:A", "enddrag:A" }, log);
    }

    [Fact]
    public void A_drag_taken_by_an_ancestor_ends_the_press_without_a_click()
    {
        var root = Root();
        var list = Panel(root, "List", 0, 0, 400, 400);
        Record(list);
        var button = Panel(list, "Item", 0, 0, 200, 100);
        button.AddComponent<ClickRecorder>().Log = log;

        // Item has no drag handler, so the drag goes up to List, and Item gets its up before
        // List's first drag. The release at y = 150 is above Item, which ends at 100, so the drop
        // lands on List.
        Drag(new Vector2(50, 50), new Vector2(50, 150), moves: 2);

        Assert.Equal(new[] { "down:Item", "begindrag:List", "up:Item", "drag:List", "drag:List", "drop:List", "enddrag:List" },
            log.Where(l => !l.StartsWith("enter") && !l.StartsWith("exit")));
    }

    [Fact]
    public void A_drop_reaches_the_target_before_the_dragged_object_hears_the_end()
    {
        var root = Root();
        Record(Panel(root, "Piece", 0, 0, 100, 100));
        var slot = Panel(root, "Slot", 300, 0, 100, 100);
        Record(slot);

        Drag(new Vector2(50, 50), new Vector2(350, 50), moves: 4);

        var drop = log.IndexOf("drop:Slot");
        // Must come before the next check: with no drop, IndexOf gives -1 and the sum below would
        // be 0, a valid position. The message prints the whole log.
        Assert.True(drop >= 0, string.Join(", ", log));
        Assert.Equal(drop + 1, log.IndexOf("enddrag:Piece"));
        Assert.Equal(-1, log.IndexOf("click:Piece"));
        Assert.Equal(-1, log.IndexOf("click:Slot"));
    }

    /// <summary>
    /// These strings must match the switch cases in the test; a name without a case would leave Top
    /// hittable and fail.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "inactive", "no-raycast", "group-blocks", "rect-mask", "disabled-graphic" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_graphic_that_cannot_be_hit_lets_the_one_below_take_the_press(string blocker)
    {
        var root = Root();
        Record(Panel(root, "Below", 0, 0, 400, 400));
        var holder = Box(root, "Holder", 0, 0, 400, 400);
        var top = Panel(holder, "Top", 0, 0, 400, 400);
        Record(top);
        switch (blocker)
        {
            case "inactive": top.SetActive(false); break;
            case "no-raycast": top.GetComponent<Graphic>()!.RaycastTarget = false; break;
            case "group-blocks": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // Top has fixed anchors and keeps its width of 400 when the holder shrinks, so it
            // still contains x = 300 and the mask alone rules it out.
            case "rect-mask":
                // The mask covers only the left half; the press lands on the right.
                holder.SizeDelta = new Vector2(100, 400);
                holder.AddComponent<RectMask>();
                break;
            case "disabled-graphic": top.GetComponent<Graphic>()!.Enabled = false; break;
        }

        Click(300, 200);

        Assert.Contains("click:Below", log);
        Assert.DoesNotContain("down:Top", log);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_can_be_hit_under_one_that_blocks()
    {
        var root = Root();
        var holder = Box(root, "Holder", 0, 0, 400, 400);
        holder.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var inner = Panel(holder, "Inner", 0, 0, 400, 400);
        // The inner group leaves BlocksRaycasts at its default; ignoring parents is what keeps the
        // holder's false from reaching it.
        inner.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

        Assert.Same(inner.GetComponent<Graphic>(), Runtime.Input.Raycast(new Vector2(100, 100)));
    }

    [Fact]
    public void Hover_enters_and_exits_only_the_nodes_that_change()
    {
        var root = Root();
        var parent = Box(root, "Parent", 0, 0, 400, 200);
        Record(parent);
        Record(Panel(parent, "A", 0, 0, 200, 200));
        Record(Panel(parent, "B", 200, 0, 200, 200));

        // Parent is a box without a graphic, so it is entered through its child. Enters run from
        // the outside in, exits from the inside out, and Parent stays silent while the pointer
        // passes from A to B.
        Runtime.Input.PointerMove(0, new Vector2(100, 100));
        Step();
        Assert.Equal(new[] { "enter:Parent", "enter:A" }, log);

        log.Clear();
        Runtime.Input.PointerMove(0, new Vector2(300, 100));
        Step();
        Assert.Equal(new[] { "exit:A", "enter:B" }, log);

        log.Clear();
        Runtime.Input.PointerMove(0, new Vector2(300, 600));
        Step();
        Assert.Equal(new[] { "exit:B", "exit:Parent" }, log);
    }

    [Fact]
    public void A_second_quick_click_on_the_same_handler_counts_as_a_double_click()
    {
        var root = Root();
        var counter = Panel(root, "Counter", 0, 0, 200, 200).AddComponent<ClickCounter>();

        // A click takes two steps of 1/60 s, so the first two follow closely. The 30 steps add
        // half a second, after which the count starts again at 1.
        Click(50, 50);
        Click(50, 50);
        Step(30);
        Click(50, 50);

        Assert.Equal(new[] { 1, 2, 1 }, counter.Counts);
    }

    sealed class ClickCounter : Component, IPointerClickHandler
    {
        public List<int> Counts { get; } = new();

        public void OnPointerClick(PointerEventData e) => Counts.Add(e.ClickCount);
    }

    [Fact]
    public void The_wheel_goes_to_the_handler_under_the_pointer_with_its_delta()
    {
        var root = Root();
        var wheel = Panel(root, "Wheel", 0, 0, 200, 200).AddComponent<WheelCatcher>();

        Runtime.Input.Wheel(new Vector2(50, 50), new Vector2(0, 40));
        // This point is outside the 200 by 200 panel, so it must add nothing to the deltas, though
        // both turns are handled in the same step.
        Runtime.Input.Wheel(new Vector2(500, 500), new Vector2(0, 40));
        Step();

        Assert.Equal(new[] { new Vector2(0, 40) }, wheel.Deltas);
    }

    sealed class WheelCatcher : Component, IScrollHandler
    {
        public List<Vector2> Deltas { get; } = new();

        public void OnScroll(PointerEventData e) => Deltas.Add(e.ScrollDelta);
    }

    [Fact]
    public void An_error_in_a_handler_is_reported_and_the_next_event_still_arrives()
    {
        var root = Root();
        Panel(root, "Bad", 0, 0, 200, 200).AddComponent<Throws>();
        Click(50, 50);

        // Taking the errors also empties the base class list; left there, they would fail the test
        // on disposal.
        var reported = TakeErrors();
        Assert.Equal(2, reported.Count);
        Assert.Contains("down failed", reported[0]);
        Assert.Contains("click failed", reported[1]);
    }

    /// <summary>
    /// Has no up handler, so one click yields exactly two failures, in the order down, click.
    /// </summary>
    sealed class Throws : Component, IPointerDownHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("down failed");

        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("click failed");
    }
}
