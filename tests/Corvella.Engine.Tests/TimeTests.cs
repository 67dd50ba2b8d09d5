/*
 * Checks the static Time clock as Runtime.Step drives it: clamping of step lengths, scaled against
 * unscaled time, and reset. Time is shared static state, so the tests count on starting from a
 * fresh clock.
 */
using Corvella.Engine.Tests.SceneTests;

namespace Corvella.Engine.Tests;

public sealed class TimeTests : RuntimeTest
{
    [Theory]
    [InlineData(0.016, 0.016)]
    [InlineData(Time.MaxStep, Time.MaxStep)]
    [InlineData(3.0, Time.MaxStep)]
    [InlineData(-1.0, 0)]
    public void A_step_is_cut_to_the_longest_the_game_simulates(double real, double simulated)
    {
        // Only one step is taken, so Now equals that step's clamped length: 3 seconds count as
        // MaxStep and -1 as 0.
        Runtime.Step(real);
        Assert.Equal(simulated, Time.UnscaledDeltaTime, 5);
        Assert.Equal(simulated, Time.DeltaTime, 5);
        Assert.Equal(simulated, Time.Now, 5);
    }

    [Fact]
    public void The_time_scale_slows_game_time_but_not_real_time()
    {
        Time.TimeScale = 0.5f;
        // Ten steps of 0.1 at half speed add 0.05 each to game time, giving 0.5 against 1.0 of
        // real time.
        Step(10, 0.1);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.5, Time.Now, 4);
        Assert.Equal(1.0, Time.UnscaledNow, 4);
        Assert.Equal(10, Time.FrameCount);

        // A negative scale is stored as 0, so game time can stop but not run backwards.
        Time.TimeScale = -2;
        Assert.Equal(0, Time.TimeScale);
    }

    [Fact]
    public void Reset_puts_the_clock_back_to_zero_and_full_speed()
    {
        // The scale and the clock are both moved off their defaults first, so the reset has
        // something to undo.
        Time.TimeScale = 0.25f;
        Step(3);
        Runtime.Reset();
        Assert.Equal(0, Time.Now);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(1, Time.TimeScale);
    }
}
