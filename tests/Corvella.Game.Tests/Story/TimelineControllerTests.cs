/*
 * Loads the timeline debug scene and works its panel only by clicking the rows, then reads state,
 * duration and time from the player behind it. The steps build on each other: timeline 1 is
 * selected, paused, resumed and stopped before timeline 0 is selected.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Story.Sequencing;

namespace Corvella.Game.Tests.Story;

public class TimelineControllerTests
{
    [Fact]
    public void The_debug_panel_drives_its_player_by_its_buttons_and_shows_the_time()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        GlobalBehavior.Instance!.LoadSceneAndRunSenario("Dev/TimelineDebug", "", "");
        // Waits, for 15 s at most, until the scene is current and the curtain is open, so the
        // clicks below reach the panel.
        host.RunUntil(() => Runtime.Scenes.Current == "Dev/TimelineDebug" && Game.CurtainOpen, 15);
        var controller = Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<TimelineController>()).Single();
        var player = controller.playableDirector!;
        var rows = controller.Node.Find("TimelineDebugView/Rows")!;
        Node Button(string name) => rows.Find(name)!;

        // The selection buttons stand between the bar and the space, the player's own after it.
        Assert.Equal(["Ratio", "Time", "TimeBar", "SelectTimeline: 0", "SelectTimeline: 1", "Space",
            "PlayTimeline", "PauseTimeline", "ResumeTimeline", "StopTimeline"], rows.Children.Select(c => c.Name));

        host.Click(Button("SelectTimeline: 1"));
        host.RunFor(1.5);
        Assert.Equal(TimelineState.Playing, player.State);
        Assert.Equal(3, player.Duration, 3);
        var time = player.Time;
        // Selecting also starts the player, so 1.5 s of running leaves the time near 1.5.
        Assert.InRange(time, 1.2f, 1.6f);

        host.Click(Button("PauseTimeline"));
        var paused = player.Time;
        host.RunFor(0.5);
        Assert.Equal(paused, player.Time);
        // The label keeps two decimals, so a time of 1.5 reads time: 1.50.
        Assert.Equal($"time: {paused:0.00}", rows.Find("Time")!.GetComponent<Label>()!.Text);
        host.Click(Button("ResumeTimeline"));
        host.RunFor(0.3);
        Assert.True(player.Time > paused);

        host.Click(Button("StopTimeline"));
        Assert.Equal(TimelineState.Stopped, player.State);
        host.Click(Button("SelectTimeline: 0"));
        // The duration tells the timelines apart: 3 s for number 1, 2 s for number 0.
        Assert.Equal(2, player.Duration, 3);
        Assert.Equal(TimelineState.Playing, player.State);
    }
}
