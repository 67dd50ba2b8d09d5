/*
 * Checks how a Slider turns pointer positions into values and shows them through the anchors of
 * its fill and handle. MakeSlider builds the nodes, the tests drag, click or set the value, and
 * then compare the value, the anchors and the notifications. A value comes from the pointer's
 * place on the 300 long track, not on the 400 long slider node.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;

namespace Corvella.Engine.Tests.Controls;

public sealed class SliderTests : UiTest
{
    /// <summary>A 400 x 40 slider at (100, 100) whose fill and handle ride on a track 300 long, from x = 150.</summary>
    static (Slider Slider, Node Fill, Node Handle) MakeSlider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var root = Root();
        var vertical = direction == SliderDirection.BottomToTop;
        var node = Panel(root, "Slider", 100, 100, vertical ? 40 : 400, vertical ? 400 : 40);
        var track = vertical ? Box(node, "Track", 0, 50, 40, 300) : Box(node, "Track", 50, 0, 300, 40);
        var fill = track.AddChild("Fill");
        // With no size of its own the fill is exactly as large as its anchors span, so AnchorMax
        // alone shows the value.
        fill.SizeDelta = Vector2.Zero;
        var handle = track.AddChild("Handle");
        handle.SizeDelta = new Vector2(20, 20);
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Direction = direction;
        return (slider, fill, handle);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_track_and_moves_fill_and_handle()
    {
        var (slider, fill, handle) = MakeSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The ends lie 75 and 225 along the track: 75 / 300 = 0.25 is the first value reported and
        // 225 / 300 = 0.75 the last.
        Drag(new Vector2(150 + 75, 120), new Vector2(150 + 225, 120), moves: 2);

        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(new Vector2(0.75f, 1), fill.AnchorMax);
        Assert.Equal(0.75f, handle.AnchorMin.X, 3);
        // Past the end of the track it stops at the maximum.
        Drag(new Vector2(200, 120), new Vector2(700, 120), moves: 2);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Whole_numbers_round_and_a_vertical_slider_reads_from_the_bottom()
    {
        var (slider, fill, _) = MakeSlider(SliderDirection.BottomToTop);
        slider.Max = 10;
        slider.WholeNumbers = true;

        // The track starts at y = 150, so the click is at 110 / 300 of it: 0.367 x 10 = 3.67,
        // which rounds to 4 and fills 0.4 of the height.
        Click(120, 150 + 110);

        Assert.Equal(4f, slider.Value);
        Assert.Equal(new Vector2(1, 0.4f), fill.AnchorMax);
    }

    [Fact]
    public void Setting_without_notice_clamps_and_calls_nobody()
    {
        var (slider, _, _) = MakeSlider();
        var calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);

        // Max is still 1 here, so 3 is stored as 1.
        slider.SetValueWithoutNotify(3);

        Assert.Equal((1f, 0), (slider.Value, calls));
    }
}
