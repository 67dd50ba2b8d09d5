/*
 * Plays a skeleton animation whose first event names a sound and whose second does not, then reads
 * back which audio source got the clip, at what pitch and volume. The theory runs once per player
 * component, because the two use different channels and settings. The node is put together while
 * inactive, so the graphic and the player are both in place before it comes alive.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Tests.Story.Chara;

public class SoundEventTests
{
    // One event with a sound, one without; the second must stay silent.
    const string Stomp = """
        <Skeleton width="10" height="10">
          <Bone name="root"/>
          <Animation name="stomp" duration="0.5">
            <Event time="0.1" name="appear3" int="1" audio="appear3" volume="0.5" balance="0.25"/>
            <Event time="0.3" name="bp2" int="0"/>
          </Animation>
        </Skeleton>
        """;

    [Theory]
    [InlineData("SkelvoAudioPlayer", 1, 1.25f, 0.5f)]
    [InlineData("SkelvoSkGraphicSimpleSEPlayer", 0, 1f, 1f)]
    public void A_model_event_with_a_sound_plays_it_and_one_without_stays_silent(string player, int channel, float pitch, float volume)
    {
        using var f = new CharacterFixture(extra: ("Characters/test/stomp.skel.xml", Stomp));
        var node = new Node("Stomper");
        node.SetActive(false);
        var g = new SkeletonGraphic { Skeleton = "Characters/test/stomp" };
        node.AddComponent(g);
        node.AddComponent(player == "SkelvoAudioPlayer" ? new SkelvoAudioPlayer() : new SkelvoSkGraphicSimpleSEPlayer());
        node.SetParent(GlobalBehavior.Instance!.UIRoot);
        node.SetActive(true);
        f.Host.Step();
        var audio = AudioManager.Instance!;
        // A clip set earlier would blur the checks below, so every source starts from null.
        foreach (var s in audio.SESources) s.Clip = null;

        g.SetAnimation(0, "stomp", loop: false);
        f.Host.RunFor(0.5);

        var source = audio.SESources[channel];
        Assert.Equal("Audio/SE/appear3", source.Clip?.Name);
        Assert.Equal((pitch, volume), (source.Pitch, source.Volume));
        // Channels here are 0 and 1, so 1 - channel is the other one.
        Assert.Null(audio.SESources[1 - channel].Clip);
    }
}
