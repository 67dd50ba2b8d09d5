/*
 * Drives TalkRunner on a bare headless host against a RecordingTalkStage, which notes the runner's
 * calls as strings and holds a heroine whose position and rotation can be read. Play runs a whole
 * event through HandleEvent, with its topic, lines and closing steps. The motion and timing tests
 * instead parse a few lines and hand them to runner.Play, so no event bookkeeping mixes in.
 * RunToEnd steps the host until the script's routine ends, but motions the script does not wait
 * for go on after that, and several tests rely on it by running the host further.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

public class TalkRunnerTests
{
    /// <summary>
    /// Both answers rejoin at 之后, so the lines from there on, and the question at the end, are
    /// common to either branch.
    /// </summary>
    const string Opening = """
        旁白: 那天晚上。
        @portrait 生气 阿羽-普通 to=C from=L
        阿羽|？？: 你终于来了。  [v17]
        @choice
        > 还不是朋友  => 朋友
        > 吃我吧  => 吃我
        *朋友
        @portrait 普通 阿羽-普通
        阿羽: 那就先做朋友。  [v32]
        @goto 之后
        *吃我
        阿羽: 哦？  [v33]
        我: ……开玩笑的。
        阿羽: 哼。  [v34]
        *之后
        阿羽: 那么。  [v35]
        旁白: 就这样。
        @notify_question 要开启通知吗？
        """;

    /// <summary>
    /// Routines are started from a component in the scene graph, and this empty one serves only as
    /// their owner.
    /// </summary>
    sealed class Owner : Component;

    /// <summary>Runs a routine on a bare headless host until it ends, and returns the calls it made.</summary>
    static HeadlessHost Host() => Game.BootInto(() => { });

    /// <summary>
    /// Returns when the routine itself is over, not when the motions it started are. A routine
    /// still running after the timeout makes RunUntil throw.
    /// </summary>
    static void RunToEnd(HeadlessHost host, IEnumerator body, double timeout = 30)
    {
        var owner = new Owner();
        Runtime.SceneGraph.AddRoot(Game.Root("TalkOwner", owner));
        var routine = owner.StartRoutine(body);
        host.RunUntil(() => !routine.IsRunning, timeout);
    }

    /// <summary>
    /// Runs one event with the script given for that name; the lookup yields null for other names.
    /// The setUp action runs before the event starts, so queued answers and the permission level
    /// are in place in time. The host is gone on return, and only what the stage recorded is left
    /// to check.
    /// </summary>
    static RecordingTalkStage Play(string name, string script, Action<RecordingTalkStage>? setUp = null)
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        setUp?.Invoke(stage);
        var runner = new TalkRunner(stage, k => k == name ? TalkParser.Parse(k, $"Talk/{k}.talk", script) : null);
        RunToEnd(host, runner.HandleEvent(name));
        return stage;
    }

    static List<string> Says(RecordingTalkStage s) => [.. s.Calls.Where(c => c.StartsWith("say ", StringComparison.Ordinal))];

    [Fact]
    public void The_first_answer_plays_one_reply_and_joins_the_common_line()
    {
        var stage = Play(TalkEvents.Opening, Opening, s => s.Answers.Enqueue(0));
        // The stage gets the speaker unsplit, with both names around the bar, and the voice
        // follows the text in brackets.
        Assert.Equal(
        [
            "say 旁白: 那天晚上。", "say 阿羽|？？: 你终于来了。 [v17]", "say 阿羽: 那就先做朋友。 [v32]",
            "say 阿羽: 那么。 [v35]", "say 旁白: 就这样。",
        ], Says(stage));
        Assert.Contains("choice 还不是朋友 | 吃我吧", stage.Calls);
    }

    [Fact]
    public void The_second_answer_plays_three_lines_and_joins_the_common_line()
    {
        var stage = Play(TalkEvents.Opening, Opening, s => s.Answers.Enqueue(1));
        Assert.Equal(
        [
            "say 旁白: 那天晚上。", "say 阿羽|？？: 你终于来了。 [v17]", "say 阿羽: 哦？ [v33]", "say 我: ……开玩笑的。",
            "say 阿羽: 哼。 [v34]", "say 阿羽: 那么。 [v35]", "say 旁白: 就这样。",
        ], Says(stage));
    }

    [Fact]
    public void The_opening_starts_at_once_and_its_tail_marks_it_done_saves_and_hides_the_box()
    {
        // No answer is queued, because the checks look only at the first call and at the tail,
        // which both branches share.
        var stage = Play(TalkEvents.Opening, Opening);
        Assert.Equal("say 旁白: 那天晚上。", stage.Calls[0]);
        // The variable must be set before the save, or the saved record would lack it.
        Assert.Equal(["var event_开场=1", "save", "hide_panel 0.3"], stage.Calls[^3..]);
        Assert.False(stage.BacklogOn);
        Assert.All(stage.LinesInHistory, Assert.True);
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(33, true)]
    public void The_question_is_asked_only_where_the_platform_needs_permission(int level, bool asked)
    {
        var stage = Play(TalkEvents.Opening, Opening, s => s.NotificationLevel = level);
        var question = stage.Calls.IndexOf("say -: 要开启通知吗？");
        Assert.Equal(asked, question >= 0);
        Assert.Equal(asked, stage.Calls.Contains("request_permission"));
        // The request has to follow its question directly, with no other call between.
        if (asked) Assert.Equal(question + 1, stage.Calls.IndexOf("request_permission"));
        Assert.Equal("var event_开场=1", stage.Calls[^3]);
    }

    [Fact]
    public void A_later_event_waits_for_its_topic_to_be_tapped_before_its_first_line()
    {
        var stage = Play("event_目的地", "阿羽: 要去哪里呢？  [v39]");
        // The topic is 话题： followed by the part of the name after event_. It comes before the
        // first line, unlike in the opening.
        Assert.Equal(["choice 话题：目的地", "say 阿羽: 要去哪里呢？ [v39]", "var event_目的地=1", "save", "hide_panel 0.3"], stage.Calls);
    }

    [Fact]
    public void An_unknown_name_is_only_marked_done_and_saved()
    {
        // Play supplies a script for this very name, so the missing line shows that having a
        // script does not make a name an event.
        var stage = Play("event_没有这个", "阿羽: 不会说出来。");
        Assert.Equal(["var event_没有这个=1", "save", "hide_panel 0.3"], stage.Calls);
    }

    [Fact]
    public void The_finale_saves_the_clear_before_its_tail_and_saves_again()
    {
        var stage = Play(TalkEvents.Finale, "阿羽: 再见。  [v122]");
        // The finale writes its own mark and game_clear and saves them at once. The common tail
        // then marks and saves again, so the repeated calls are expected.
        Assert.Equal(
        [
            "choice 话题：朱色双瞳", "say 阿羽: 再见。 [v122]", "var event_朱色双瞳=1", "var game_clear=1", "save",
            "var event_朱色双瞳=1", "save", "hide_panel 0.3",
        ], stage.Calls);
    }

    [Fact]
    public void Steps_that_do_not_wait_run_in_the_same_frame_and_waits_take_their_time()
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        var script = TalkParser.Parse("t", "t", "@music NightFun 1.5\n@portrait 生气 阿羽-普通 to=C from=L\n@wait 0.5\n@sound impact2");
        var runner = new TalkRunner(stage, _ => null);
        var start = Time.Now;
        var end = 0.0;
        RunToEnd(host, Timed());
        Assert.Equal(["music NightFun 1.5", "showp 阿羽 生气 阿羽-普通 to=C from=L 0.5", "sound impact2"], stage.Calls);
        // Waiting for the portrait as well would bring it to about 1 second; the 0.05 leaves room
        // for a few frames.
        Assert.InRange(end - start, 0.5, 0.55);

        IEnumerator Timed()
        {
            // The end is taken inside the routine, as soon as Play is over, so later polling by
            // the host does not count.
            yield return runner.Play(script);
            end = Time.Now;
        }
    }

    [Fact]
    public void A_hop_lands_on_the_anchor_x_at_her_own_height_after_finishing_the_last_motion()
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        var runner = new TalkRunner(stage, _ => null);
        var script = TalkParser.Parse("t", "t", "@shake 1 20\n@hop +R wait");
        RunToEnd(host, runner.Play(script));
        // The height is the one she had before the shake: the hop's default lead completes the
        // shake first, which puts her back there.
        Assert.Equal(new Vector2(120, -300), stage.Heroine.AnchoredPosition);
        // Covers the hop alone, since waiting out the 1-second shake would take it past 1.
        Assert.InRange(Time.Now, 0.6, 0.7);
    }

    [Fact]
    public void A_tilt_leans_at_once_and_springs_back_upright()
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        var runner = new TalkRunner(stage, _ => null);
        // The script does not wait for the tilt, so its routine ends while she still leans by the
        // full -10.
        RunToEnd(host, runner.Play(TalkParser.Parse("t", "t", "@tilt -10 1")));
        Assert.Equal(-10, stage.Heroine.Rotation);
        host.RunFor(0.3);
        Assert.NotEqual(-10, stage.Heroine.Rotation);
        // Together with the 0.3 above this makes 1.1 seconds, just past the tilt's 1.
        host.RunFor(0.8);
        Assert.Equal(0, stage.Heroine.Rotation, 3);
    }

    [Fact]
    public void A_shake_moves_her_about_and_ends_where_she_stood_unless_cut_short()
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        var runner = new TalkRunner(stage, _ => null);
        var start = stage.Heroine.AnchoredPosition;
        RunToEnd(host, runner.Play(TalkParser.Parse("t", "t", "@shake 1 10")));
        var farthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            farthest = Math.Max(farthest, Vector2.Distance(start, stage.Heroine.AnchoredPosition));
        }
        // At least 3 proves that she moved, and the strength of 10 is the limit, with 0.01 for
        // rounding.
        Assert.InRange(farthest, 3, 10.01);
        host.RunFor(0.6);
        Assert.Equal(start, stage.Heroine.AnchoredPosition);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(" kill", true)]
    public void A_new_motion_first_finishes_the_running_one_or_with_kill_stops_it_where_it_is(string lead, bool stopsMidway)
    {
        using var host = Host();
        var stage = new RecordingTalkStage();
        var runner = new TalkRunner(stage, _ => null);
        var start = stage.Heroine.AnchoredPosition;
        RunToEnd(host, runner.Play(TalkParser.Parse("t", "t", "@shake 1 20")));
        // Stops partway through the 1-second shake, which goes on although the routine that
        // started it has ended.
        host.RunFor(0.3);
        var shaken = stage.Heroine.AnchoredPosition;
        Assert.NotEqual(start, shaken);
        RunToEnd(host, runner.Play(TalkParser.Parse("t", "t", $"@hop C wait{lead}")));
        // The hop to C sets x to 0 in both cases, so y tells them apart: kill keeps the shaken
        // height, while the default lead restores the starting one first.
        Assert.Equal(new Vector2(0, stopsMidway ? shaken.Y : start.Y), stage.Heroine.AnchoredPosition);
    }

    [Fact]
    public void Motion_with_her_off_the_stage_is_logged_and_skipped()
    {
        using var host = Host();
        // The skipped motion is logged, and here that message is expected and must not fail the
        // run.
        host.FailOnError = false;
        var stage = new RecordingTalkStage { HeroineOnStage = false };
        var runner = new TalkRunner(stage, _ => null);
        RunToEnd(host, runner.Play(TalkParser.Parse("t", "t", "@hop C wait\n@shake 1 10\n旁白: 然后。")));
        // The line after the two skipped motions is still said, so the script goes on without her.
        Assert.Equal(["say 旁白: 然后。"], stage.Calls);
        Assert.Contains(host.LogLines, l => l.Contains("not on the stage", StringComparison.Ordinal));
    }
}
