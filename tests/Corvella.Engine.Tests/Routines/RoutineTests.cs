/*
 * Drives routines with a fixed number of steps and compares the log they write with the exact
 * frame each part should run in. Nearly all of them belong to one live probe, made afresh for each
 * test, and their entries carry the frame count, so a resume that comes a step early or late shows
 * up as a different string. The tests cover what a routine can yield, who may stop it and what an
 * exception inside it does.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.SceneTests;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Tests.Routines;

public sealed class RoutineTests : RuntimeTest
{
    readonly List<string> log = new();
    readonly HookProbe owner;

    public RoutineTests()
    {
        // The probe's own hooks go to a throwaway list, so the shared log holds only what the
        // routines write.
        owner = LiveRoot("Owner").AddProbe("Owner", new List<string>());
    }

    /// <summary>
    /// Logs a part and then yields, so a routine of n parts needs n steps to end. With 2 parts
    /// started at frame 0 it logs a0@0, a1@1 and, on the resume after the last yield, a end@2.
    /// </summary>
    IEnumerator Counting(string name, int parts)
    {
        for (var i = 0; i < parts; i++)
        {
            log.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }
        log.Add($"{name} end@{Time.FrameCount}");
    }

    [Fact]
    public void Yielding_null_waits_exactly_one_step_and_the_first_part_runs_at_once()
    {
        var routine = owner.StartRoutine(Counting("a", 2));
        Assert.Equal(["a0@0"], log);
        Step(2);
        Assert.Equal(["a0@0", "a1@1", "a end@2"], log);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, Runtime.Routines.Count);
    }

    [Fact]
    public void A_routine_started_during_a_step_resumes_in_the_next_step_only()
    {
        Step();
        // The start happens inside the update of step 2: the first part runs there and then, and
        // the routine must not be resumed again in that same step, so its end lands in step 3.
        owner.During = hook =>
        {
            if (hook == "Update" && Time.FrameCount == 2) owner.StartRoutine(Counting("a", 1));
        };
        Step(2);
        Assert.Equal(["a0@2", "a end@3"], log);
    }

    [Fact]
    public void A_nested_enumerator_runs_inline_and_the_outer_goes_on_in_the_step_it_ends()
    {
        owner.StartRoutine(Outer());
        Step(3);
        Assert.Equal(["outer@0", "i0@0", "i1@1", "i end@2", "outer again@2"], log);

        IEnumerator Outer()
        {
            log.Add("outer@0");
            // The inner enumerator is part of the same routine: i0 is logged during the start
            // itself, and no step is lost when it ends, so both last entries carry frame 2.
            yield return Counting("i", 2);
            log.Add($"outer again@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it_to_end()
    {
        owner.StartRoutine(WaitOn());
        Step(4);
        Assert.Equal(["c0@0", "c1@1", "c2@2", "c end@3", "after child@4"], log);

        IEnumerator WaitOn()
        {
            // The child is a routine of its own, and the waiting one goes on a step after it ends:
            // c end@3, then after child@4. A nested enumerator would have let it go on in step 3.
            yield return owner.StartRoutine(Counting("c", 3));
            log.Add($"after child@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Yielding_a_tween_waits_for_its_end_and_a_killed_one_lets_go()
    {
        var value = 0f;
        // A quarter of a second in sixteenths: the first step of a tween plays nothing, so it ends in step 5.
        var slow = Tweens.To(() => value, v => value = v, 1, 0.25f);
        // Ten seconds is far longer than the test plays, so only the kill can release the routine.
        var killed = Tweens.To(() => value, v => { }, 1, 10);
        owner.StartRoutine(WaitOn());
        Step(3, 0.0625);
        killed.Kill();
        Step(1, 0.0625);
        Assert.Equal(["killed let go@4"], log);
        Step(1, 0.0625);
        // Step 5 brings the value to 1, but the routine sees the end of the tween only when it is
        // resumed in step 6, so the log still has one entry here.
        Assert.Equal(1, value);
        Assert.Single(log);
        Step(1, 0.0625);
        Assert.Equal(["killed let go@4", "slow done@6, value 1"], log);

        IEnumerator WaitOn()
        {
            yield return killed;
            log.Add($"killed let go@{Time.FrameCount}");
            yield return slow;
            log.Add($"slow done@{Time.FrameCount}, value {value}");
        }
    }

    [Fact]
    public void Yielding_a_wait_asks_it_each_step_and_one_already_done_does_not_wait()
    {
        var open = false;
        owner.StartRoutine(WaitOn());
        // A condition that is already true costs no step: the first entry is written before any
        // step has run.
        Assert.Equal(["passed done wait@0"], log);
        Step(2);
        open = true;
        Step();
        Assert.Equal(["passed done wait@0", "opened@3"], log);

        IEnumerator WaitOn()
        {
            yield return Wait.Until(() => true);
            log.Add($"passed done wait@{Time.FrameCount}");
            yield return Wait.Until(() => open);
            log.Add($"opened@{Time.FrameCount}");
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_the_late_updates_of_the_same_step()
    {
        var late = new List<string>();
        var probe = LiveRoot("Late").AddProbe("L", late);
        probe.During = hook =>
        {
            // The probe writes its late update into the shared log, where its order against the
            // routine's entries can be compared.
            if (hook == "Late") log.Add($"late@{Time.FrameCount}");
        };
        owner.StartRoutine(EveryEnd());
        Step(2);
        Assert.Equal(["late@1", "end@1", "late@2", "end@2"], log);

        IEnumerator EveryEnd()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                log.Add($"end@{Time.FrameCount}");
                // Moves the loop into the next step, where it waits for that step's own end,
                // giving one entry a step.
                yield return null;
            }
        }
    }

    public static TheoryData<string> Stoppers => new() { "hide the node", "hide the parent", "disable the component", "destroy the node", "stop all" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routines_stop_for_good_when_their_owner_is_hidden_or_destroyed(string how)
    {
        // A hundred parts cannot run out within the few steps below, so if the routine is over, it
        // was stopped.
        var routine = owner.StartRoutine(Counting("a", 100));
        Step();
        Action stop = how switch
        {
            "hide the node" => () => owner.Node.SetActive(false),
            "hide the parent" => () => owner.Node.SetParent(HiddenParent()),
            "disable the component" => () => owner.Enabled = false,
            "destroy the node" => () => Node.Destroy(owner.Node),
            _ => owner.StopAllRoutines,
        };
        stop();
        var seen = log.Count;
        Step();
        // Everything that was switched off is switched on again, to prove that the routine was
        // ended and not merely paused. A destroyed owner cannot be revived, so it is left alone.
        if (!owner.IsDestroyed)
        {
            // After "hide the parent" the root is the hidden parent, so the owner is live again
            // only once that is shown.
            owner.Node.Root.SetActive(true);
            owner.Node.SetActive(true);
            owner.Enabled = true;
        }
        Step(3);
        Assert.Equal(seen, log.Count);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, Runtime.Routines.Count);

        static Node HiddenParent()
        {
            var parent = LiveRoot("Hidden");
            // Hidden before the owner is moved under it, so the move itself is what takes the
            // owner out of play.
            parent.SetActive(false);
            return parent;
        }
    }

    [Fact]
    public void A_routine_is_not_started_for_an_owner_that_is_not_running()
    {
        owner.Node.SetActive(false);
        // The caller still gets a routine object back, but not even the first part has run, so the
        // log stays empty.
        var routine = owner.StartRoutine(Counting("a", 1));
        Step();
        Assert.Empty(log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_can_stop_another_one_between_its_steps()
    {
        var victim = owner.StartRoutine(Counting("v", 10));
        // Started second, so in step 1 the victim resumes first and logs v1 before it is stopped;
        // v2 never comes.
        owner.StartRoutine(Stopper());
        Step(3);
        Assert.Equal(["v0@0", "v1@1"], log);

        IEnumerator Stopper()
        {
            yield return null;
            owner.StopRoutine(victim);
        }
    }

    [Fact]
    public void An_exception_ends_only_that_routine_and_is_reported()
    {
        // Started before the healthy routine, so in step 1 it throws first and ok1 must still be
        // logged after it in the same step.
        owner.StartRoutine(Faulty());
        owner.StartRoutine(Counting("ok", 3));
        Step(4);

        Assert.Equal(["ok0@0", "before@1", "ok1@1", "ok2@2", "ok end@3"], log);
        var (error, context) = Assert.Single(Reported);
        Assert.Equal("routine broke", error.Message);
        Assert.Contains("Owner", context);
        Reported.Clear();

        IEnumerator Faulty()
        {
            yield return null;
            log.Add($"before@{Time.FrameCount}");
            throw new InvalidOperationException("routine broke");
        }
    }

    [Fact]
    public void An_exception_in_a_nested_enumerator_ends_the_whole_routine()
    {
        var routine = owner.StartRoutine(Outer());
        // The inner part throws in step 1. The outer one does not go on after its yield, and the
        // failure is reported once, not once for each level.
        Step(3);
        Assert.False(routine.IsRunning);
        Assert.Empty(log);
        Assert.Single(Reported);
        Reported.Clear();

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer went on");
        }

        static IEnumerator Inner()
        {
            yield return null;
            throw new InvalidOperationException("inner broke");
        }
    }
}
