/*
 * Plays small animations on a two-bone rig and checks the resulting pose, events and queueing. The
 * constructor loads the rig and wraps its pose in a SkeletonTracks; a test then puts animations on
 * numbered tracks, moves time with Update and reads the pose through ArmAt or the face slot.
 * Update both advances time and poses the rig, while clearing a track shows in the pose only after
 * Apply.
 */
using Corvella.Engine.Animation;
using SkiaSharp;

namespace Corvella.Engine.Tests.Animation;

public sealed class SkeletonPlaybackTests
{
    // An arm hangs off the root; "swing" turns the root, "reach" moves the arm, "lift" also moves the arm,
    // "blink" switches the face's attachment and fires events.
    const string Rig = """
        <Skeleton width="100" height="100">
          <Bone name="root" x="50" y="50"/>
          <Bone name="arm" parent="root" x="10"/>
          <Slot name="face" bone="root" attachment="open"/>
          <Attachments sprite="art#" names="open; shut"/>
          <Animation name="swing">
            <Rotate bone="root"><Key time="0" angle="0"/><Key time="1" angle="90"/></Rotate>
          </Animation>
          <Animation name="reach">
            <Translate bone="arm"><Key time="0" x="0" ease="InQuad"/><Key time="2" x="20"/></Translate>
          </Animation>
          <Animation name="lift">
            <Translate bone="arm"><Key time="0" y="-5"/></Translate>
          </Animation>
          <Animation name="blink" duration="1">
            <Attachment slot="face"><Key time="0" name="open"/><Key time="0.5" name="shut"/></Attachment>
            <Color slot="face"><Key time="0" color="#ffffffff"/><Key time="1" color="#ffffff00"/></Color>
            <Event time="0" name="start"/>
            <Event time="0.5" name="shut" int="2" volume="0.5" audio="se/blink"/>
          </Animation>
        </Skeleton>
        """;

    readonly SkeletonTracks tracks;

    /// <summary>
    /// xUnit builds a new instance for each test, so tracks and pose start fresh. If the rig has
    /// faults, the test ends here with them listed instead of failing later on null data.
    /// </summary>
    public SkeletonPlaybackTests()
    {
        var (data, errors) = SkeletonLoader.Parse("Anim/rig", Rig, _ => null);
        Assert.Empty(errors);
        tracks = new SkeletonTracks(new SkeletonPose(data!));
    }

    SkeletonAnimation Anim(string name) => tracks.Pose.Data.Animations[name];

    /// <summary>
    /// Bone 1 is the arm, second in the file. Mapping its origin gives (60, 50) in the setup pose:
    /// the root at (50, 50) plus 10 in x.
    /// </summary>
    SKPoint ArmAt() => tracks.Pose.World(1).MapPoint(0, 0);

    static void Near(SKPoint expected, SKPoint actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// At 0.5 the root has turned 45 degrees, so the arm lies at 50 + 10 * 0.7071 = 57.071 on both
    /// axes. Time 3 is past the one-second end and must match time 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 50f)]
    [InlineData(0.5f, 57.071f, 57.071f)]
    [InlineData(1f, 50f, 60f)]
    [InlineData(3f, 50f, 60f)]
    public void A_child_bone_follows_its_parents_turn_and_a_single_play_holds_its_end(float time, float x, float y)
    {
        tracks.Set(0, Anim("swing"), loop: false);

        tracks.Update(time);

        Near(new SKPoint(x, y), ArmAt());
    }

    [Fact]
    public void Keys_ease_towards_the_next_one_and_a_loop_starts_over()
    {
        tracks.Set(0, Anim("reach"), loop: true);

        tracks.Update(1);
        Near(new SKPoint(65, 50), ArmAt()); // in-quad: a quarter of the way at half the time

        // The total of 3 seconds wraps in the two-second loop to 1, so the arm is back at the same
        // place.
        tracks.Update(2);
        Near(new SKPoint(65, 50), ArmAt());
    }

    [Fact]
    public void A_higher_track_wins_where_both_key_a_bone_and_others_add_up()
    {
        tracks.Set(0, Anim("reach"), loop: false);
        tracks.Set(1, Anim("lift"), loop: false);
        tracks.Set(2, Anim("swing"), loop: false);

        // Lift replaces the x offset of 5 from reach, so the arm is at (10, -5) in the root's
        // frame, and the turn maps that to (5, 10). Had the two tracks added up, the result would
        // be (55, 65).
        tracks.Update(1);

        // The arm is lifted (track 1 over track 0) in the root's frame, which is turned by 90 degrees (track 2).
        Near(new SKPoint(55, 60), ArmAt());

        // Apply poses again without moving time, so reach is still at 1 second and gives 60 + 5.
        tracks.Clear(1);
        tracks.Clear(2);
        tracks.Apply();
        Near(new SKPoint(65, 50), ArmAt());
        tracks.ClearAll();
        tracks.Apply();
        Near(new SKPoint(60, 50), ArmAt());
    }

    [Fact]
    public void Attachment_keys_switch_the_slot_and_colours_fade_it()
    {
        var face = tracks.Pose.Slots[0];
        tracks.Set(0, Anim("blink"), loop: false);

        // A quarter of the fade leaves 255 * 0.75 = 191.25, read as 191; alpha is the last pair of
        // digits in the colour.
        tracks.Update(0.25f);
        Assert.Equal(("open", (byte)191), (face.Attachment, face.Color.Alpha));
        tracks.Update(0.25f);
        Assert.Equal("shut", face.Attachment);

        // Bones and colours go back to the setup pose without a track; an attachment stays as last set.
        tracks.ClearAll();
        tracks.Apply();
        Assert.Equal(("shut", (byte)255), (face.Attachment, face.Color.Alpha));
    }

    [Fact]
    public void Events_and_completions_are_each_raised_once_per_loop_even_in_one_long_step()
    {
        var seen = new List<string>();
        tracks.Event += (_, e) => seen.Add(e.Name);
        tracks.Complete += t => seen.Add("complete " + t.Animation.Name);

        var entry = tracks.Set(0, Anim("blink"), loop: true);
        // The step covers two whole passes and 0.6 of a third. That third pass raises both events
        // but no completion, and 0.6 remains as the animation time.
        tracks.Update(2.6f);

        Assert.Equal(["start", "shut", "complete blink", "start", "shut", "complete blink", "start", "shut"], seen);
        Assert.Equal(0.6f, entry.AnimationTime, 3);
    }

    [Fact]
    public void An_event_carries_its_values_from_data()
    {
        SkeletonEvent? shut = null;
        tracks.Event += (_, e) => { if (e.Name == "shut") shut = e; };
        tracks.Set(0, Anim("blink"), loop: false);

        tracks.Update(0.6f);

        // Arguments left out here take their defaults, so this also checks that the loader fills
        // in nothing the data does not give.
        Assert.Equal(new SkeletonEvent("shut", Int: 2, Audio: "se/blink", Volume: 0.5f), shut);
    }

    [Fact]
    public void A_queued_animation_takes_over_at_the_end_with_the_rest_of_the_step()
    {
        var completed = new List<string>();
        tracks.Complete += t => completed.Add(t.Animation.Name);
        tracks.Set(0, Anim("swing"), loop: false);
        var next = tracks.Add(0, Anim("reach"), loop: false, delay: 0);

        tracks.Update(0.9f);
        Assert.NotSame(next, tracks.Current(0));

        // Swing needs 0.1 of this step to finish, and the remaining 1.0 goes to reach. The root is
        // no longer turned, because swing has left the track.
        tracks.Update(1.1f);
        Assert.Same(next, tracks.Current(0));
        Assert.Equal(1f, next.Time, 3);
        Assert.Equal(["swing"], completed);
        Near(new SKPoint(65, 50), ArmAt());
    }

    [Fact]
    public void A_queued_animation_with_a_delay_cuts_in_after_that_long()
    {
        tracks.Set(0, Anim("reach"), loop: true);
        var next = tracks.Add(0, Anim("swing"), loop: false, delay: 0.5f);

        // Reach loops, yet the delay of 0.5 ends its turn; the other 0.25 of the step is spent in
        // swing.
        tracks.Update(0.75f);

        Assert.Same(next, tracks.Current(0));
        Assert.Equal(0.25f, next.Time, 3);
    }
}
