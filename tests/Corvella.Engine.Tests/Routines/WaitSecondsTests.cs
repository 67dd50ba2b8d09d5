/*
 * Checks when a routine waiting on seconds or on a condition goes on, with time at different
 * scales. The routines are started on the runtime itself, without an owner, and set a flag once
 * their wait is over.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Engine.Tests.SceneTests;

namespace Corvella.Engine.Tests.Routines;

public sealed class WaitSecondsTests : RuntimeTest
{
    const double Sixteenth = 0.0625;

    /// <summary>
    /// A scaled wait counts step length times time scale: at 0.5 each step adds 1/32 of a second,
    /// so half a second takes 16 steps; at 2 it takes 4. A real wait takes 8 at each scale tried.
    /// </summary>
    [Theory]
    // Time scale, scaled wait?, steps of a sixteenth of a second (exact in binary) until the routine goes on.
    [InlineData(1f, true, 8)]
    [InlineData(1f, false, 8)]
    [InlineData(0.5f, true, 16)]
    [InlineData(0.5f, false, 8)]
    [InlineData(2f, true, 4)]
    [InlineData(0f, false, 8)]
    public void A_wait_of_half_a_second_ends_after_the_game_or_real_time_it_counts(float timeScale, bool scaled, int steps)
    {
        Time.TimeScale = timeScale;
        var done = false;
        Runtime.StartRoutine(Body());
        // Stopping one step short catches a wait that ends too early.
        Step(steps - 1, Sixteenth);
        Assert.False(done);
        Step(1, Sixteenth);
        Assert.True(done);

        IEnumerator Body()
        {
            yield return scaled ? Wait.Seconds(0.5f) : Wait.RealSeconds(0.5f);
            done = true;
        }
    }

    [Fact]
    public void A_scaled_wait_never_ends_while_time_is_stopped()
    {
        Time.TimeScale = 0;
        var done = false;
        Runtime.StartRoutine(Body());
        // Ten real seconds pass, yet none of them count towards the wait.
        Step(100, 0.1);
        Assert.False(done);
        Time.TimeScale = 1;
        Step(1, 0.1);
        Assert.True(done);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.05f);
            done = true;
        }
    }

    [Fact]
    public void Wait_while_holds_as_long_as_the_condition_is_true()
    {
        var busy = true;
        var done = false;
        Runtime.StartRoutine(Body());
        Step(3);
        Assert.False(done);
        busy = false;
        Step();
        Assert.True(done);

        IEnumerator Body()
        {
            yield return Wait.While(() => busy);
            done = true;
        }
    }
}
