/*
 * Drives the count-up effect on a bare node in a headless host and reads back the label, the scale
 * and the sequence. Each test starts the host first, then Counter builds a node with or without a
 * label and adds it to the scene graph, and SetToValue starts the count. Time moves on only
 * through the host's steps, so a test can look at the count midway.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Tests.Stage;

public class TopBarCountUpTests
{
    static TextScaleAddEffectBehaviour Counter(bool withLabel = true)
    {
        var node = new Node("Count") { SizeDelta = new(200, 80) };
        if (withLabel) node.AddComponent<Label>();
        var counter = node.AddComponent<TextScaleAddEffectBehaviour>();
        Runtime.SceneGraph.AddRoot(node);
        return counter;
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(10, 7)]
    public void The_count_swells_passes_every_number_between_and_settles(int from, int to)
    {
        using var host = HeadlessHost.Start(() => { });
        var counter = Counter();
        var seen = new List<string>();
        var biggest = 0f;

        Assert.NotNull(counter.SetToValue(from, to, 1));
        // SetToValue writes the starting number itself, before a single step has run.
        Assert.Equal(from.ToString(), counter.label!.Text);
        for (var i = 0; i < 100; i++)
        {
            host.Step();
            biggest = Math.Max(biggest, counter.Node.Scale.X);
            // Records changes only: a number that stays up for many steps is listed once, and a
            // skipped one leaves a gap.
            if (seen.Count == 0 || seen[^1] != counter.label.Text) seen.Add(counter.label.Text);
        }

        // From 10 to 7 the sign is -1 and the range has 4 entries, giving 10, 9, 8, 7.
        var step = Math.Sign(to - from);
        Assert.Equal(Enumerable.Range(0, Math.Abs(to - from) + 1).Select(k => (from + step * k).ToString()), seen);
        Assert.Equal(TextScaleAddEffectBehaviour.SwellScale, biggest, 2);
        Assert.Equal(Vector2.One, counter.Node.Scale);
    }

    [Fact]
    public void Finish_during_the_count_shows_the_final_number_at_once_and_stops_it()
    {
        using var host = HeadlessHost.Start(() => { });
        var counter = Counter();
        var sequence = counter.SetToValue(0, 50, 2)!;
        host.RunFor(0.6);
        Assert.NotEqual("50", counter.label!.Text);

        counter.Finish();
        Assert.Equal("50", counter.label.Text);
        Assert.Equal(Vector2.One, counter.Node.Scale);
        Assert.False(sequence.IsActive);
        // Later frames must not write over the number Finish has set.
        host.RunFor(2);
        Assert.Equal("50", counter.label.Text);
    }

    [Fact]
    public void Without_a_label_nothing_starts_and_the_fault_is_logged()
    {
        // FailOnError is off because this test provokes a logged fault on purpose.
        using var host = HeadlessHost.Start(() => { }, new HeadlessOptions { FailOnError = false });
        var counter = Counter(withLabel: false);

        Assert.Null(counter.SetToValue(1, 2, 1));
        Assert.Contains("未找到TMPComponent，请检查目标", host.LogLines);
    }
}
