/*
 * Checks calls put off by a component with CallLater: when they run, what cancels them and what a
 * failing one does to the rest. Each call adds to a shared list, and the tests step the runtime
 * past the delays before reading it.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.SceneTests;

namespace Corvella.Engine.Tests.Routines;

public sealed class TimedCallTests : RuntimeTest
{
    readonly HookProbe owner;
    readonly List<string> calls = new();

    // Made here, not in a field initialiser: those run before the base resets the runtime.
    public TimedCallTests() => owner = LiveRoot("Owner").AddProbe("Owner", new List<string>());

    [Fact]
    public void A_call_runs_once_when_its_delay_of_game_time_has_passed()
    {
        // Sixteenths of a second add up exactly, so the step each call lands in is certain.
        owner.CallLater(0.1875f, () => calls.Add($"late@{Time.FrameCount}"));
        owner.CallLater(0.0625f, () => calls.Add($"early@{Time.FrameCount}"));
        Step(2, 0.0625);
        // Stopped time still counts frames but adds nothing to the delay. The late call needs
        // three sixteenths: two pass in steps 1 and 2, none in steps 3 to 7, and the third in step
        // 8.
        Time.TimeScale = 0;
        Step(5, 0.0625);
        Time.TimeScale = 1;
        Step(5, 0.0625);
        Assert.Equal(["early@1", "late@8"], calls);
    }

    [Fact]
    public void Cancel_drops_every_pending_call_of_that_component_only()
    {
        var other = LiveRoot("Other").AddProbe("Other", new List<string>());
        owner.CallLater(0.1f, () => calls.Add("mine"));
        owner.CallLater(0.2f, () => calls.Add("mine too"));
        other.CallLater(0.1f, () => calls.Add("other"));
        owner.CancelCalls();
        // Half a second, well past both cancelled delays, so neither call is merely still waiting.
        Step(5, 0.1);
        Assert.Equal(["other"], calls);
    }

    [Theory]
    [InlineData("destroy the node")]
    [InlineData("remove the component")]
    public void A_call_of_a_destroyed_component_never_runs(string how)
    {
        owner.CallLater(0.1f, () => calls.Add("ran"));
        if (how == "destroy the node") Node.Destroy(owner.Node);
        else owner.Destroy();
        Step(5, 0.1);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_failing_call_is_reported_and_the_next_one_still_runs()
    {
        owner.CallLater(0.1f, () => throw new InvalidOperationException("call broke"));
        owner.CallLater(0.1f, () => calls.Add("next"));
        // Both calls have the same delay, so the one that throws falls due ahead of the one that
        // must survive it.
        Step(2, 0.1);
        Assert.Equal(["next"], calls);
        Assert.Equal("call broke", Assert.Single(Reported).Error.Message);
        Reported.Clear();
    }

    [Fact]
    public void A_call_may_schedule_another_which_waits_its_own_delay()
    {
        owner.CallLater(0.0625f, () =>
        {
            calls.Add($"first@{Time.FrameCount}");
            // The delay counts from the step that schedules it: two more sixteenths after step 1
            // make step 3.
            owner.CallLater(0.125f, () => calls.Add($"second@{Time.FrameCount}"));
        });
        Step(5, 0.0625);
        Assert.Equal(["first@1", "second@3"], calls);
    }
}
