/*
 * Plays small timelines written as XML and checks what their clips do to the scene. PlayerWith
 * puts a Recorder and a TimelinePlayer on the same node, and the player's event reports land in
 * the recorder's Seen list in the order they come. Other tests give the player's node a click wait
 * handler or child nodes named as text targets. The game is booted first because the node joins
 * the running scene graph.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Story.Sequencing;

namespace Corvella.Game.Tests.Story;

public class SequencingTests
{
    sealed class Recorder : TimelineEventBase
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// The format prints the two ends as plain 0 and 1, so the first and last reports can be
        /// compared as exact strings.
        /// </summary>
        public override void OnProcess(string track, EventPlayableAssetBase asset, float normalizedTime) =>
            Seen.Add($"process {track} {asset.clipName} {normalizedTime:0.##}");

        public override void OnEnter(string track, EventPlayableAssetBase asset) => Seen.Add($"enter {track} {asset.DisplayName}");

        public override void OnExit(string track, EventPlayableAssetBase asset) => Seen.Add($"exit {track} {asset.clipName}");
    }

    /// <summary>
    /// The two tracks differ in kind and in what they report: the Cues clip has progress switched
    /// on and is shown as Mod: knock_B_7, built from its name, content type and additional value,
    /// while the Quiet clip is shown as clip: hush.
    /// </summary>
    const string Events = """
        <Timeline duration="2">
          <EventExtra name="Cues">
            <Clip start="0.5" end="1.5" clipName="knock" enableProcessEvent="true" additionalValue="7" contentType="B"/>
          </EventExtra>
          <Event name="Quiet">
            <Clip start="0.5" end="1" clipName="hush"/>
          </Event>
        </Timeline>
        """;

    /// <summary>
    /// The asset is set but not played, so a test can still add handlers or children to the
    /// player's node.
    /// </summary>
    static (TimelinePlayer Player, Recorder Recorder) PlayerWith(string xml)
    {
        var node = Runtime.SceneGraph.AddRoot(new Node("Director"));
        var recorder = node.AddComponent<Recorder>();
        var player = node.AddComponent<TimelinePlayer>();
        player.Asset = Timeline.Parse("Timelines/Test", xml);
        return (player, recorder);
    }

    [Fact]
    public void Event_clips_report_enter_progress_and_exit_and_again_around_a_pause()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var (player, recorder) = PlayerWith(Events);
        player.Play();
        // 0.75 s lies inside the Cues clip, which runs from 0.5 to 1.5, so the pause falls in mid
        // clip.
        host.RunFor(0.75);
        player.Pause();
        player.Resume();
        host.RunFor(1.5);

        var cues = recorder.Seen.Where(s => s.Contains("Cues", StringComparison.Ordinal)).ToList();
        // Progress 0 comes before the enter, just as progress 1 comes before the exit.
        Assert.Equal("process Cues knock 0", cues[0]);
        Assert.Equal("enter Cues Mod: knock_B_7", cues[1]);
        // The pause reports the end of progress and an exit, the resume a new start and enter.
        var exitAt = cues.IndexOf("exit Cues knock");
        // IndexOf finds the first exit, the one made by the pause, so its neighbours are the end
        // of the first run and the start of the second.
        Assert.Equal("process Cues knock 1", cues[exitAt - 1]);
        Assert.Equal(["process Cues knock 0", "enter Cues Mod: knock_B_7"], cues.Skip(exitAt + 1).Take(2));
        // 0.75 s and 1.5 s together pass the clip's end at 1.5, so the last two entries come from
        // the clip running out.
        Assert.Equal("exit Cues knock", cues[^1]);
        Assert.Equal("process Cues knock 1", cues[^2]);
        // Without progress reports a clip says only enter and exit.
        Assert.DoesNotContain(recorder.Seen, s => s.StartsWith("process Quiet", StringComparison.Ordinal));
        Assert.Contains("enter Quiet clip: hush", recorder.Seen);
    }

    [Fact]
    public void The_click_wait_pauses_the_player_until_one_tap()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        // At 3 s long the timeline is still playing when the wait begins at 0.5 s.
        var (player, _) = PlayerWith("<Timeline duration=\"3\"><Signals><Signal time=\"2.9\" name=\"end\"/></Signals></Timeline>");
        var buttonNode = new Node("Wait");
        // The size gives the tap an area to land on.
        buttonNode.SetSize(new System.Numerics.Vector2(400, 400));
        buttonNode.AddComponent<Image>();
        var button = buttonNode.AddComponent<Button>();
        Game.Global.UIRoot!.AddChild(buttonNode);
        var handler = player.Node.AddComponent(new ClickwaitHandler { clickwaitButton = button });
        player.Play();
        host.RunFor(0.5);

        ((ClickwaitHandler)handler).Clickwait(player);
        ((ClickwaitHandler)handler).Clickwait(player);
        var pausedAt = player.Time;
        host.RunFor(1);
        Assert.Equal(TimelineState.Paused, player.State);
        Assert.Equal(pausedAt, player.Time);

        // One tap must undo both waits: the player goes on, and the button is hidden and no longer
        // takes input.
        host.Click(buttonNode);
        Assert.Equal(TimelineState.Playing, player.State);
        Assert.False(buttonNode.ActiveSelf);
        Assert.False(button.Interactable);
        // Clickwait was called twice before the tap; a count of 2 would mean that each call had
        // added a listener of its own.
        Assert.Equal(1, button.OnClick.Count);
    }
    [Fact]
    public void A_text_clip_writes_its_text_once_per_start_and_not_without_a_label()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var (player, _) = PlayerWith("""
            <Timeline duration="2">
              <TypeWritter target="Caption"><Clip start="0.5" end="1.5" text="第一行&#10;第二行"/></TypeWritter>
              <TypeWritter target="Bare"><Clip start="0.5" end="1.5" text="无处可写"/></TypeWritter>
            </Timeline>
            """);
        var caption = player.Node.AddChild("Caption").AddComponent<Label>();
        player.Node.AddChild("Bare");
        player.Play();
        // The clips start at 0.5 s, so nothing has been written yet.
        host.RunFor(0.25);
        Assert.Equal("", caption.Text);

        // Now at 0.75 s, inside the clip. The character reference in the XML is read as a line
        // feed.
        host.RunFor(0.5);
        Assert.Equal("第一行\n第二行", caption.Text);
        // Someone else's change while the clip plays stands until the clip starts again.
        caption.Text = "改过";
        host.RunFor(0.1);
        Assert.Equal("改过", caption.Text);
        // A resume counts as a new start of the clip, so its text is written again over the
        // change.
        player.Pause();
        player.Resume();
        host.RunFor(0.1);
        Assert.Equal("第一行\n第二行", caption.Text);
        // Bare has no Label; its clip must pass without a log line that names the behaviour.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("TypeWritterPlayableBehaviour", StringComparison.Ordinal));
    }
}
