/*
 * Checks the two ways a mouth is driven: directly by Speak and Shutup, which the typewriter's
 * events can call, and by following the level of a playing voice. Most checks read the mouth slot,
 * where m0 is the shut frame, or the IsMouthMoving and IsFollowingVoice flags.
 */
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Story;
using Corvella.Game.Story.Chara;
using Corvella.Game.Tests.Story;

namespace Corvella.Game.Tests.Story.Chara;

public class MouthTests
{
    [Fact]
    public void Speaking_twice_runs_one_cycle_of_tenths_and_shutting_up_closes_the_mouth()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("小高兴");
        f.Character.Speak();
        // Lets the first routine get going before the second Speak. Two routines at once would
        // break the order of frames or the spacing of 0.1 s checked below.
        f.Host.Step();
        f.Character.Speak();
        var seen = f.Watch(() => f.Mouth, 0.85);

        Assert.Equal(["小高兴.m1", "小高兴.m2", "小高兴.m1", "小高兴.m0", "小高兴.m1", "小高兴.m2", "小高兴.m1", "小高兴.m0"],
            seen.Select(s => s.Attachment));
        foreach (var (a, b) in seen.Zip(seen.Skip(1))) Assert.Equal(0.1, b.Time - a.Time, 0.02);

        f.Character.Shutup();
        Assert.Equal("小高兴.m0", f.Mouth);
        Assert.False(f.Character.IsMouthMoving);
    }

    [Fact]
    public void A_face_without_mouth_frames_does_not_talk()
    {
        using var f = new CharacterFixture("Bare");
        f.Character.SetFace("bare");
        f.Character.Speak();
        Assert.False(f.Character.IsMouthMoving);
    }

    /// <summary>
    /// Two thresholds keep the mouth from flickering. A still mouth stays shut at 0.008 and opens
    /// at 0.011; a moving one goes on at 0.005 and closes at 0.004. Between them the current state
    /// decides, so 0.008 gives both answers.
    /// </summary>
    [Theory]
    [InlineData(0.02f, false, true)]
    [InlineData(0.011f, false, true)]
    [InlineData(0.008f, true, true)]
    [InlineData(0.008f, false, false)]
    [InlineData(0.005f, true, true)]
    [InlineData(0.004f, true, false)]
    [InlineData(0f, true, false)]
    public void The_voice_level_opens_above_one_threshold_closes_below_the_other_and_keeps_between(float level, bool moving, bool moves) =>
        Assert.Equal(moves, VoiceMouth.ShouldMove(level, moving));

    [Fact]
    public void The_mouth_follows_a_playing_voice_and_closes_when_it_ends()
    {
        // The overlay supplies a voice clip of 0.6 s, so the check at 0.35 s falls well inside it.
        using var f = new CharacterFixture(extra: ("Audio/Voice/line.wav", Sounds.Wav(0.5f, 0.6)));
        f.Character.SetFace("普通");
        AudioManager.Instance!.PlayVoice("line");
        f.Character.StartSpeakVoice();

        f.Host.RunFor(0.35);
        Assert.True(f.Character.IsMouthMoving);
        f.Host.RunUntil(() => !AudioManager.Instance.IsPlayingVoice(), 2);
        f.Host.RunFor(0.25);
        Assert.False(f.Character.IsMouthMoving);
        Assert.Equal("普通.m0", f.Mouth);
        // The end of the clip shuts the mouth but does not end the following; that takes
        // StopSpeakVoice.
        Assert.True(f.Character.IsFollowingVoice);

        f.Character.StopSpeakVoice();
        Assert.False(f.Character.IsFollowingVoice);
    }

    [Fact]
    public void A_hidden_character_does_not_follow_the_voice()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("普通");
        f.Character.Node.SetActive(false);
        f.Character.StartSpeakVoice();
        Assert.False(f.Character.IsFollowingVoice);
    }

    [Fact]
    public void Bound_to_the_typewriter_the_mouth_talks_while_a_line_types_and_shuts_when_it_is_done()
    {
        using var f = new CharacterFixture();
        f.Character.SetFace("生气");
        var bar = Utils.LoadPrefabAndGetComp<NarrationSayDialogBehavior>("Prefabs/UI/NarrationBar", GlobalBehavior.Instance!.UIRoot)!;
        bar.Init();
        var writter = bar.GetWritter();
        // The typewriter knows nothing of the character; these two handlers are the whole link.
        writter.onWritterStart += f.Character.Speak;
        writter.onWritterStop += f.Character.Shutup;

        bar.SayNarrationManga(null, "一二三四五六七八九十一二三四五六七八九十", "bp1");
        // Twenty letters are still being typed after half a second, so the mouth must be moving
        // when the watch ends.
        var seen = f.Watch(() => f.Mouth, 0.5).Select(s => s.Attachment).ToList();
        Assert.Contains("生气.m2", seen);
        Assert.True(f.Character.IsMouthMoving);

        f.Host.RunUntil(() => !f.Character.IsMouthMoving, 10);
        Assert.Equal("生气.m0", f.Mouth);
    }
}
