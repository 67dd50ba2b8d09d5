/*
 * Fixes the order of work inside one step by letting each kind of work write into the same log.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class StepOrderTests : RuntimeTest
{
    [Fact]
    public void One_step_runs_updates_routines_tweens_timed_calls_late_updates_then_end_of_frame_routines()
    {
        var log = new List<string>();
        var node = LiveRoot();
        var probe = node.AddProbe("A", log);
        // Uses up Create, Enable and Start, so that only the repeating hooks remain. The zero
        // delays below make the tween and the call due in the next step.
        Step();
        log.Clear();

        probe.StartRoutine(Body());
        Tweens.Delay(0).OnComplete(() => log.Add("tween"));
        probe.CallLater(0, () => log.Add("timed call"));
        Step();

        Assert.Equal(["A.Update", "routine", "tween", "timed call", "A.Late", "end of frame"], log);

        IEnumerator Body()
        {
            yield return null;
            log.Add("routine");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
    }
}
