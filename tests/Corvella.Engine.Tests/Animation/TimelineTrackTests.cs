/*
 * Exercises timeline tracks by loading XML snippets through a shared fixture and then reading the
 * nodes they drive. Tests that need one instant set the player's Time, which applies the tracks at
 * once; tests about playback call Play and advance with the static Step. At normal speed one step
 * is 1/16 s, so the step counts translate directly into timeline times. The cases cover activation
 * windows, key blending, text, sound, muting, rebinding and the errors for bad targets.
 */
using Corvella.Engine.Animation;

namespace Corvella.Engine.Tests.Animation;

/// <summary>What each kind of track does to its node at a given time.</summary>
public sealed class TimelineTrackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for every test case, so each case loads into its
    /// own fixture and disposes it afterwards.
    /// </summary>
    readonly TimelineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// One clip gives an end and the other a duration. The second covers 1.5 + 0.5 = 2 s, which is
    /// also where the timeline ends, so time 2 tests the held end.
    /// </summary>
    const string Windows = """
        <Activation target="Badge">
          <Clip start="0.5" end="1"/>
          <Clip start="1.5" duration="0.5"/>
        </Activation>
        """;

    /// <summary>
    /// A clip includes its start and excludes its end: 0.5 shows the node, 1 hides it. Time 2 is
    /// the exception, because the timeline ends there and its last state is held.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    [InlineData(1.49f, false)]
    [InlineData(1.5f, true)]
    [InlineData(2f, true)]
    public void Activation_shows_the_node_inside_its_clips_and_at_a_held_end(float at, bool shown)
    {
        f.Load(Windows).Time = at;

        Assert.Equal(shown, f.Badge.ActiveSelf);
    }

    [Fact]
    public void Activation_follows_playback_step_by_step()
    {
        var player = f.Load(Windows);
        // Speed 4 turns the 1/16 s step into 0.25 s of timeline time, so the samples land exactly
        // on the clip edges.
        player.Speed = 4;
        var seen = new List<bool>();

        player.Play();
        for (var i = 0; i < 10; i++)
        {
            // The state is read before stepping, so the first entry shows what Play itself applied
            // at time 0.
            seen.Add(f.Badge.ActiveSelf);
            TimelineFixture.Step();
        }

        // Every 0.25 s from 0 to 2.25: shown over [0.5, 1) and from 1.5 on, held at the end.
        Assert.Equal([false, false, true, true, false, false, true, true, true, true], seen);
    }

    /// <summary>
    /// Keys leave out some properties on purpose: the one at 1 s has no scale and the one at 2 s no
    /// alpha. Each property must therefore blend between the keys that do name it, not between
    /// neighbouring keys.
    /// </summary>
    const string Keys = """
        <Animation target="Panel">
          <Key time="0.5" x="0" scale="1" alpha="0"/>
          <Key time="1" x="100" alpha="1"/>
          <Key time="2" x="200" scale="2,3" ease="InQuad"/>
        </Animation>
        <Animation target="Badge">
          <Key time="0" color="#ff000000" fill="0" rotation="0"/>
          <Key time="1" color="#0000ffff" fill="1" rotation="90" ease="OutQuad"/>
        </Animation>
        """;

    /// <summary>
    /// At 0.75, x is linear between 0.5 and 1, giving 50. Scale runs from 0.5 to 2 because the key
    /// at 1 has none: 0.25 / 1.5 = 1/6 of the way, squared by InQuad to 1/36. At 1.5, x is 100 +
    /// 100 × 0.5² = 125 and scale has covered (2/3)² = 4/9. Alpha has no key after 1, so it stays
    /// at 1.
    /// </summary>
    [Theory]
    // time, x, scale x, scale y, group alpha
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    [InlineData(0.75f, 50f, 1 + 1 / 36f, 1 + 2 / 36f, 0.5f)]
    [InlineData(1.5f, 125f, 1 + 4 / 9f, 1 + 8 / 9f, 1f)]
    [InlineData(2f, 200f, 2f, 3f, 1f)]
    public void Keys_blend_with_the_ease_of_the_key_they_lead_to_and_hold_outside(float at, float x, float sx, float sy, float alpha)
    {
        f.Load(Keys).Time = at;

        Assert.Equal(x, f.Panel.AnchoredPosition.X, 3);
        Assert.Equal(sx, f.Panel.Scale.X, 3);
        Assert.Equal(sy, f.Panel.Scale.Y, 3);
        Assert.Equal(alpha, f.Group.Alpha, 3);
    }

    [Fact]
    public void Colour_fill_and_rotation_reach_the_graphic_while_playing()
    {
        f.Load(Keys).Play();

        // Eight steps of 1/16 s bring the player to 0.5 s.
        TimelineFixture.Step(8);

        // 0.5 s in, OutQuad gives 0.75 of the way.
        Assert.Equal(0.5f, f.Player.Time);
        var c = f.BadgeImage.Color;
        // The hex colours are read as red, green, blue, alpha. Three quarters of the way, red
        // falls to 255 × 0.25 = 63.75, rounded to 64, while blue and alpha rise to 191.25, rounded
        // to 191.
        Assert.Equal(((byte)64, (byte)0, (byte)191, (byte)191), (c.Red, c.Green, c.Blue, c.Alpha));
        Assert.Equal(0.75f, f.BadgeImage.FillAmount, 4);
        Assert.Equal(67.5f, f.Badge.Rotation, 3);
    }

    [Fact]
    public void Alpha_without_a_canvas_group_fades_the_graphic()
    {
        f.Load("""<Animation target="Badge"><Key time="0" alpha="1"/><Key time="1" alpha="0"/></Animation>""").Time = 0.5f;

        // Half of 255 is 127.5, which rounds up to 128. Badge has no group of its own, so the fade
        // goes into its image colour and the group that Panel's alpha keys drive stays at 1.
        Assert.Equal(128, f.BadgeImage.Color.Alpha);
        Assert.Equal(1, f.Group.Alpha);
    }

    [Fact]
    public void Text_clips_write_at_their_start_and_a_later_change_stands_until_the_next_clip()
    {
        var player = f.Load("""
            <Text target="Caption">
              <Clip start="0.125" end="0.5" text="第一行&#10;second"/>
              <Clip start="0.5" end="1" text="next"/>
            </Text>
            """);
        // The label is changed after loading, so the first assertion proves that a track writes
        // nothing before its first clip starts.
        f.Label.Text = "before";

        player.Play();
        Assert.Equal("before", f.Label.Text);
        // Two steps reach 0.125, the exact start of the first clip. The &#10; in the attribute
        // arrives as a real line break.
        TimelineFixture.Step(2);
        Assert.Equal("第一行\nsecond", f.Label.Text);

        // Time moves on to 0.25, still inside the first clip. Writing the text on every frame
        // would erase this change; only entering a clip may write.
        f.Label.Text = "typed over";
        TimelineFixture.Step(2);
        Assert.Equal("typed over", f.Label.Text);

        TimelineFixture.Step(4);
        Assert.Equal("next", f.Label.Text);
    }

    [Fact]
    public void Sounds_go_to_the_game_hook_with_their_volume_and_a_muted_track_is_silent()
    {
        var player = f.Load("""
            <Audio name="BonusSound"><Sound time="0.125" key="get1" volume="0.5"/></Audio>
            <Audio><Sound time="0.25" key="bell"/></Audio>
            """);

        player.Play();
        // Five steps reach 0.3125 s, past both sounds, so each run has time to fire both.
        TimelineFixture.Step(5);
        player.Stop();
        player.SetMuted("BonusSound", true);
        player.Play();
        TimelineFixture.Step(5);

        // A sound without a volume plays at 1. The second run starts over and repeats only the
        // bell, because the named track is muted by then.
        Assert.Equal(["sound get1 0.5", "sound bell 1", "stopped", "sound bell 1"], TimelineFixture.Journal);
    }

    [Fact]
    public void A_binding_set_in_code_replaces_the_target_and_a_muted_track_leaves_its_node_alone()
    {
        var player = f.Load("""
            <Activation name="Show" target="Badge"><Clip start="1" end="2"/></Activation>
            <Activation name="Flash" target="Caption"><Clip start="1" end="2"/></Activation>
            """);

        player.SetBinding("Show", f.Panel);
        player.SetMuted("Flash", true);
        // Setting the time applies the tracks even without Play. At 0 both clips are still ahead,
        // so any node a track drives gets hidden, and a node left visible was not touched.
        player.Time = 0;

        Assert.False(f.Panel.ActiveSelf);
        Assert.True(f.Badge.ActiveSelf);
        Assert.True(f.Caption.ActiveSelf);
        Assert.Same(f.Panel, player.GetBinding("Show"));
        // A misspelt track name throws instead of being ignored.
        Assert.Throws<ArgumentException>(() => player.SetBinding("Shwo", f.Panel));
    }

    [Fact]
    public void A_target_that_is_not_there_is_reported_and_the_other_tracks_still_play()
    {
        // Two tracks fail in different ways, a missing node and a node without the needed
        // component. The third is sound and comes last, so it runs only if the earlier failures do
        // not stop the load.
        var player = f.Load("""
            <Activation target="Nowhere"><Clip start="0" end="1"/></Activation>
            <Text target="Badge"><Clip start="0" end="1" text="x"/></Text>
            <Activation target="/Caption"><Clip start="1" end="2"/></Activation>
            """);

        player.Play();

        Assert.False(f.Caption.ActiveSelf);
        Assert.Contains(f.Content.Errors, e => e.Contains("Timelines/T.xml:2: track 'Activation': no node 'Nowhere' from 'Stage'"));
        Assert.Contains(f.Content.Errors, e => e.Contains("Timelines/T.xml:3: track 'Text': 'Stage/Badge' has no Label"));
    }
}
