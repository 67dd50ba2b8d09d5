/*
 * Checks how SetFace, the blinking routine and CloseEyes act together on the eye slot. Frames run
 * from e0, open, to e2, shut. Timed behaviour is read by stepping the host, either to a moment or
 * through the fixture's Watch.
 */
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Tests.Story.Chara;

public class FaceAndBlinkTests
{
    const double Frame = 1 / 60.0;

    [Fact]
    public void An_empty_face_changes_nothing_and_leaves_blinking_running()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("生气");
        var parts = (f.Bow, f.Eyes, f.Mouth);

        f.Character.SetFace("");

        Assert.Equal(parts, (f.Bow, f.Eyes, f.Mouth));
        Assert.Equal("生气", f.Character.cinfo.Face);
        Assert.True(f.Character.IsBlinking);
    }

    [Fact]
    public void A_face_restarts_blinking_with_open_eyes_and_one_without_eye_frames_stops_it()
    {
        using var f = new CharacterFixture("Bare");
        f.Character.SetFace("full");
        // Stops in the middle of a blink, so that setting the same face again has shut eyes to
        // open.
        f.Host.RunUntil(() => f.Eyes == "full.e2", 10);

        f.Character.SetFace("full");
        Assert.Equal("full.e0", f.Eyes);
        Assert.True(f.Character.IsBlinking);

        f.Character.SetFace("bare");
        Assert.False(f.Character.IsBlinking);
        // The bare face has no .b attachment, so the brows of the full face stay, while eyes and
        // mouth change.
        Assert.Equal(("full.b", "bare.e0", "bare.m0"), (f.Bow, f.Eyes, f.Mouth));
        // Longer than the longest wait of five seconds, so a blink still running would show.
        f.Host.RunFor(8);
        Assert.Equal("bare.e0", f.Eyes);
    }

    [Fact]
    public void Eyes_stay_open_two_to_five_whole_seconds_and_a_blink_takes_a_tenth()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("普通");
        var seen = f.Watch(() => f.Eyes, 120);

        var opens = seen.Select((s, i) => (s, i)).Where(x => x.s.Attachment == "普通.e0").Select(x => x.i).ToList();
        // Even with five seconds before each blink, 120 / 5.1 gives about 23 cycles, so more than
        // 15 leaves room.
        Assert.True(opens.Count > 15, $"{opens.Count} blinks in two minutes");
        var gaps = new HashSet<int>();
        // Skips an opening at the end of the watch whose blink was not seen in full.
        foreach (var i in opens.Where(i => i + 3 < seen.Count))
        {
            Assert.Equal(["普通.e1", "普通.e2", "普通.e1"], seen.Skip(i + 1).Take(3).Select(s => s.Attachment));
            var gap = seen[i + 1].Time - seen[i].Time;
            gaps.Add((int)Math.Round(gap));
            Assert.Equal(Math.Round(gap), gap, 0.05);
            // From e1 at i + 1 to e0 at i + 4 is one whole blink, allowed to differ from 0.099 s
            // by one frame.
            if (i + 4 < seen.Count) Assert.InRange(seen[i + 4].Time - seen[i + 1].Time, 0.099 - Frame, 0.099 + Frame);
        }
        Assert.Subset(new HashSet<int> { 2, 3, 4, 5 }, gaps);
        // Three different lengths show that the wait varies.
        Assert.True(gaps.Count >= 3, string.Join(",", gaps));
    }

    [Fact]
    public void Closing_the_eyes_keeps_them_shut_until_blinking_starts_again_and_does_nothing_without_blinking()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("高兴");
        f.Character.CloseEyes();
        Assert.Equal("高兴.e2", f.Eyes);
        f.Host.RunFor(8);
        Assert.Equal("高兴.e2", f.Eyes);

        f.Character.StartEyesBlinking();
        Assert.Equal("高兴.e0", f.Eyes);

        f.Character.StopEyesBlinking();
        f.Character.CloseEyes();
        // With blinking stopped, CloseEyes leaves the open frame in place.
        Assert.Equal("高兴.e0", f.Eyes);
    }

    [Fact]
    public void Hiding_the_character_ends_its_routines_so_showing_it_again_lets_them_start()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("普通");
        f.Character.Speak();
        f.Character.Node.SetActive(false);
        f.Character.Node.SetActive(true);

        // Showing the node does not restart the routines; the caller has to start them again.
        Assert.False(f.Character.IsBlinking);
        f.Character.StartEyesBlinking();
        f.Character.Speak();
        Assert.True(f.Character.IsBlinking);
        Assert.True(f.Character.IsMouthMoving);
    }
}
