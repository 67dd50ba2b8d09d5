/*
 * Drives a TimelinePlayer through time and checks what it does by the order of entries in a shared
 * journal. A test loads a timeline through the fixture, sets speed or wrap mode, calls Play and
 * steps the runtime; signals, probe clips and the Stopped event then write to the journal.
 * Timeline time moves by frame times speed, so a high speed makes one step pass many clip edges
 * and signals. The journal is static and is emptied when the fixture is built for each test.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Animation;

/// <summary>Time on the player: signals, pause and resume, scrubbing, the end, the game's own clips.</summary>
public sealed class TimelinePlaybackTests : IDisposable
{
    readonly TimelineFixture f = new();

    public void Dispose() => f.Dispose();

    static List<string> Journal => TimelineFixture.Journal;

    /// <summary>
    /// C and D share a time to pin down file order, A and End sit on the two ends, and X is on a
    /// second track so that signals from both tracks must be merged by time.
    /// </summary>
    const string Signals = """
        <Signals>
          <Signal time="0" name="A"/>
          <Signal time="0.05" name="B"/>
          <Signal time="0.3" name="C"/>
          <Signal time="0.3" name="D"/>
          <Signal time="1.9" name="E"/>
          <Signal time="2" name="End"/>
        </Signals>
        <Signals name="Other"><Signal time="0.2" name="X"/></Signals>
        """;

    /// <summary>
    /// The part after @ is the player's time as the receiver reads it, so it must be the signal's
    /// own time, not the end of the step. No "stopped" follows End: by default the player holds at
    /// its end.
    /// </summary>
    static readonly string[] AllSignals = ["A@0", "B@0.05", "X@0.2", "C@0.3", "D@0.3", "E@1.9", "End@2"];

    [Theory]
    [InlineData(0.01f, 1f)]
    [InlineData(0.0625f, 1f)]
    [InlineData(0.1f, 7f)]
    [InlineData(0.1f, 40f)]
    public void Signals_fire_once_each_in_time_order_at_their_own_time_whatever_the_step(float frame, float speed)
    {
        var player = f.Load(Signals);
        player.Speed = speed;

        player.Play();
        // Gives at least 3 seconds of timeline for a length of 2, plus spare steps that would
        // expose a repeat. With 0.1 and 40 a step is 4 seconds, so the first one passes every
        // signal.
        TimelineFixture.Step((int)(3 / (frame * speed)) + 5, frame);

        Assert.Equal(AllSignals, Journal);
    }

    [Fact]
    public void Changing_speed_midway_neither_skips_nor_repeats_a_signal()
    {
        var player = f.Load(Signals);

        player.Play();
        player.Speed = 5;
        // One step of 0.1 at speed 5 reaches 0.5, past D. Speed 0.5 then adds 0.15 in three steps,
        // speed 0 adds nothing, and speed 30 runs over E and End in one step.
        TimelineFixture.Step(1, 0.1f);
        player.Speed = 0.5f;
        TimelineFixture.Step(3, 0.1f);
        player.Speed = 0;
        TimelineFixture.Step(3, 0.1f);
        player.Speed = 30;
        TimelineFixture.Step(3, 0.1f);

        Assert.Equal(AllSignals, Journal);
    }

    [Fact]
    public void A_looping_player_fires_its_signals_again_on_every_pass()
    {
        var player = f.Load("""<Signals><Signal time="0" name="A"/><Signal time="1" name="B"/></Signals>""");
        player.WrapMode = TimelineWrapMode.Loop;
        player.Speed = 8;

        player.Play();
        // Each step is 0.0625 * 8 = 0.5 seconds. The signal at 0 has to fire again at each wrap,
        // and the third pass stops short of B.
        TimelineFixture.Step(9);

        // 4.5 s: passes starting at 0, 2 and 4.
        Assert.Equal(["A@0", "B@1", "A@0", "B@1", "A@0"], Journal);
        Assert.Equal(0.5f, player.Time, 4);
    }

    [Fact]
    public void A_signal_that_pauses_holds_the_time_there_and_the_rest_follow_on_resume()
    {
        var player = f.Load("""
            <Signals>
              <Signal time="0.5" name="Wait"/>
              <Signal time="0.5" name="After"/>
              <Signal time="0.75" name="Later"/>
            </Signals>
            """);
        player.Speed = 20;

        player.Play();
        // One step is worth 1.25 seconds, but the pause at 0.5 drops the rest of it, and the two
        // further steps do nothing. After has the same time as Wait and still has to be held back.
        TimelineFixture.Step(3);
        Assert.Equal(["Wait@0.5"], Journal);
        Assert.Equal((TimelineState.Paused, 0.5f), (player.State, player.Time));

        player.Resume();
        player.Speed = 1;
        // Five steps of 0.0625 lead from 0.5 to 0.8125, just past Later.
        TimelineFixture.Step(5);
        Assert.Equal(["Wait@0.5", "After@0.5", "Later@0.75"], Journal);
    }

    [Fact]
    public void Receivers_bound_in_data_call_game_methods_with_their_argument_or_the_player()
    {
        f.Content.Write("Timelines/Flow.xml", """
            <Timeline>
              <Signals><Signal time="0.25" name="Flag"/><Signal time="0.5" name="Wait"/><Signal time="0.75" name="Lost"/></Signals>
            </Timeline>
            """);
        // A reaction names a node, a component and a method. Flag gets the 1 in its brackets,
        // while Hold is written without an argument and receives the player. Nothing listens for
        // Lost, which must pass without effect.
        f.Content.Write("Prefabs/Dialog.xml", """
            <Node name="Dialog">
              <TimelinePlayer assetPath="Timelines/Flow" playOnAwake="true"/>
              <TimelineSignalReceiver signalName="Flag" reaction="Target#TimelineTarget.Flag(1)"/>
              <TimelineSignalReceiver signalName="Wait" reaction="Target#TimelineTarget.Hold"/>
              <Node name="Target"><TimelineTarget/></Node>
            </Node>
            """);
        var dialog = Content.Instantiate("Prefabs/Dialog", f.Stage);
        var player = dialog.GetComponent<TimelinePlayer>()!;

        TimelineFixture.Step(16);

        // The fixture's own journal component sits on Stage and hears only signals on that node,
        // so only the two bound reactions show up here.
        Assert.Equal(["flag 1", "hold at 0.5"], Journal);
        Assert.Equal(TimelineState.Paused, player.State);
        player.Resume();
        TimelineFixture.Step(16);
        Assert.Equal(["flag 1", "hold at 0.5"], Journal);
        // Without a duration the timeline ends at its last signal, 0.75, and the player is held
        // there while still Playing.
        Assert.Equal((TimelineState.Playing, 0.75f), (player.State, player.Time));
    }

    [Fact]
    public void Pausing_stops_the_clips_and_resuming_starts_them_again_and_rewrites_their_text()
    {
        var player = f.Load("""
            <Probe><Clip start="0.125" end="0.375" tag="p"/></Probe>
            <Text target="Caption"><Clip start="0.125" end="0.375" text="hello"/></Text>
            """);

        player.Play();
        TimelineFixture.Step(3);
        player.Pause();
        f.Label.Text = "changed";
        TimelineFixture.Step(4);
        Assert.Equal(0.1875f, player.Time);
        player.Resume();
        // Checked before any further step: Resume itself applies the clips at the current time,
        // which also gives the second "start p" and the repeated update at 0.0625.
        Assert.Equal("hello", f.Label.Text);
        TimelineFixture.Step(4);

        Assert.Equal(
            ["start p", "update p 0", "update p 0.0625", "stop p", "start p", "update p 0.0625", "update p 0.125", "update p 0.1875", "stop p"],
            Journal);
    }

    [Fact]
    public void Clips_that_meet_stop_before_the_next_starts_and_a_clip_jumped_over_still_starts_and_stops()
    {
        var player = f.Load("""
            <Probe>
              <Clip start="0" end="0.125" tag="a"/>
              <Clip start="0.125" end="0.25" tag="b"/>
              <Clip start="0.5" end="0.55" tag="quick" weight="3"/>
            </Probe>
            <Signals><Signal time="0.52" name="Mid"/></Signals>
            """);

        player.Play();
        // Four steps end at 0.25, where b stops. The next step is worth 1.25 seconds and jumps
        // over the whole quick clip, from 0.5 to 0.55.
        TimelineFixture.Step(4);
        player.Speed = 20;
        TimelineFixture.Step();

        // The long step is worked through edge by edge: quick gets an update at its start and
        // another at 0.52, just before Mid fires, and stops only after that signal.
        Assert.Equal(
            ["start a", "update a 0", "update a 0.0625", "stop a", "start b", "update b 0", "update b 0.0625", "stop b",
             "start quick", "update quick 0", "update quick 0.02", "Mid@0.52", "stop quick"],
            Journal);
    }

    [Fact]
    public void Scrubbing_sets_the_state_there_without_firing_what_it_passes()
    {
        var player = f.Load("""
            <Probe><Clip start="1" end="1.5" tag="p"/></Probe>
            <Activation target="Badge"><Clip start="1" end="1.5"/></Activation>
            <Signals><Signal time="0.5" name="Skipped"/><Signal time="1.25" name="Later"/></Signals>
            """);

        player.Play();
        // Setting Time applies the clips there at once, so the badge is checked without a step.
        // The signal at 0.5 is passed silently, but Later still fires when normal steps reach
        // 1.25.
        player.Time = 1.125f;
        Assert.True(f.Badge.ActiveSelf);
        TimelineFixture.Step(2);
        player.Time = 0.25f;

        Assert.Equal(["start p", "update p 0.125", "update p 0.1875", "update p 0.25", "Later@1.25", "stop p"], Journal);
        Assert.False(f.Badge.ActiveSelf);
    }

    [Theory]
    [InlineData(TimelineWrapMode.Hold, TimelineState.Playing, 2f, true)]
    [InlineData(TimelineWrapMode.None, TimelineState.Stopped, 0f, false)]
    public void At_the_end_hold_keeps_the_last_frame_playing_and_none_stops(TimelineWrapMode wrap, TimelineState state, float time, bool clipPlaying)
    {
        var player = f.Load("""
            <Probe><Clip start="1.5" end="2" tag="last"/></Probe>
            <Activation target="Badge"><Clip start="1" end="2"/></Activation>
            <Signals><Signal time="2" name="End"/></Signals>
            """);
        player.WrapMode = wrap;
        player.Speed = 10;

        player.Play();
        // Ten steps of 0.625 run far beyond the end, so a held player would show it here if it
        // fired End again.
        TimelineFixture.Step(10);

        Assert.Equal((state, time), (player.State, player.Time));
        Assert.Equal(clipPlaying, !Journal.Contains("stop last"));
        Assert.Equal(clipPlaying ? 0 : 1, Journal.Count(e => e == "stopped"));
        Assert.Single(Journal, "End@2");
        // The badge stays active in both rows, even though a stopped player is back at 0, outside
        // the badge's clip.
        Assert.True(f.Badge.ActiveSelf);
    }

    [Fact]
    public void The_host_may_sleep_once_a_held_player_has_reached_its_end()
    {
        var player = f.Load("""<Signals><Signal time="2" name="End"/></Signals>""");
        // Shows that a loaded but unplayed timeline does not keep the runtime busy, so the busy
        // state below comes from Play.
        TimelineFixture.Step();
        Assert.False(Runtime.IsBusy);

        player.Play();
        Assert.True(Runtime.IsBusy);
        player.Speed = 40;
        // One step is worth 2.5 seconds, enough to reach the end at 2, after which the held player
        // no longer counts as busy.
        TimelineFixture.Step();

        Assert.Equal(["End@2"], Journal);
        Assert.False(Runtime.IsBusy);
    }

    [Fact]
    public void A_clip_or_receiver_that_throws_is_reported_and_the_play_goes_on()
    {
        var reported = new List<string>();
        Runtime.ExceptionReported += (e, context) => reported.Add($"{context}: {e.Message}");
        Timeline.RegisterClipType("Faulty", _ => new FaultyClip());
        // Joins the journal component on Stage. Both hear the same signal, so the journal entry
        // shows that one receiver's exception does not cost the other its call.
        f.Stage.AddComponent<FaultyReceiver>();
        var player = f.Load("""
            <Faulty><Clip start="0" end="0.125"/></Faulty>
            <Signals><Signal time="0.25" name="S"/></Signals>
            """);

        player.Play();
        TimelineFixture.Step(8);

        Assert.Equal(["S@0.25"], Journal);
        Assert.Equal(
            ["FaultyClip.OnClipStart on track 'Faulty': clip broke", "timeline signal 'S' on 'Stage': receiver broke"],
            reported);
    }

    sealed class FaultyClip : TimelineClipBehaviour
    {
        protected override void OnClipStart() => throw new InvalidOperationException("clip broke");
    }

    sealed class FaultyReceiver : Scene.Component, ITimelineSignalReceiver
    {
        public void OnTimelineSignal(TimelinePlayer player, string signal) => throw new InvalidOperationException("receiver broke");
    }

    [Fact]
    public void Scaled_time_stops_with_the_time_scale_and_unscaled_time_goes_on()
    {
        var player = f.Load("""<Signals><Signal time="0.25" name="S"/></Signals>""");
        Time.TimeScale = 0;

        player.Play();
        // A time scale of 0 gives scaled steps no length, so the player stays at 0; with
        // UnscaledTime the same eight steps count in full, 8 * 0.0625 = 0.5.
        TimelineFixture.Step(8);
        Assert.Equal(0, player.Time);

        player.UnscaledTime = true;
        TimelineFixture.Step(8);
        Assert.Equal(["S@0.25"], Journal);
        Assert.Equal(0.5f, player.Time);
    }

    [Fact]
    public void Hiding_the_player_stops_it_and_a_stopped_player_plays_again_from_the_start()
    {
        var player = f.Load("""<Signals><Signal time="0.125" name="Hide"/><Signal time="0.25" name="Never"/></Signals>""");
        player.Play();
        // Four steps would reach 0.25 and fire Never, but Hide deactivates the node from inside
        // its signal at 0.125, which stops the player there.
        TimelineFixture.Step(4);
        Assert.Equal(["Hide@0.125", "stopped"], Journal);
        Assert.Equal(TimelineState.Stopped, player.State);

        f.Stage.SetActive(true);
        // A time set while stopped is where Play begins. Two steps go from 0.2 to 0.325 and pass
        // only Never; starting from 0 they would have reached Hide again.
        player.Time = 0.2f;
        player.Play();
        TimelineFixture.Step(2);
        Assert.Equal(["Hide@0.125", "stopped", "Never@0.25"], Journal);
    }
}
