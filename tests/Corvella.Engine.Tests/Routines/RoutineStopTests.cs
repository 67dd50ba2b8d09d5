/*
 * Checks that a routine whose owner is hidden by the routine's own code can still run to its end
 * in that step without an error being reported.
 */
using System.Collections;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.Routines;

public sealed class RoutineStopTests : IDisposable
{
    sealed class Owner : Component
    {
        public bool Ended;

        /// <summary>Hides its own object (which stops its routines) and then ends, all in one step.</summary>
        public IEnumerator HideSelfThenEnd()
        {
            yield return null;
            Node.SetActive(false);
            Ended = true;
        }
    }

    public RoutineStopTests() => Runtime.Reset();

    [Fact]
    public void A_routine_that_stops_itself_and_ends_in_the_same_step_is_no_fault()
    {
        var reported = new List<Exception>();
        Runtime.ExceptionReported += (e, _) => reported.Add(e);
        var node = Runtime.SceneGraph.AddRoot(new Node("Owner"));
        var owner = node.AddComponent<Owner>();
        var routine = owner.StartRoutine(owner.HideSelfThenEnd());

        // The first step resumes the routine, which hides its node and ends; the second would
        // bring out any late error from a routine already stopped.
        Runtime.Step(1 / 60.0);
        Runtime.Step(1 / 60.0);

        Assert.True(owner.Ended);
        Assert.False(routine.IsRunning);
        Assert.Empty(reported);
    }

    public void Dispose() => Runtime.Reset();
}
