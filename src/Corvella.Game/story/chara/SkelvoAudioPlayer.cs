using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Chara;

/// <summary>Plays the sound an animation event names, on the event's channel with its volume and pitch shift.</summary>
public sealed class SkelvoAudioPlayer : Component
{
    protected override void OnStart()
    {
        if (GetComponent<SkeletonGraphic>() is { } skeleton) skeleton.AnimationEvent += (_, e) => Play(e);
    }

    static void Play(SkeletonEvent e)
    {
        if (string.IsNullOrEmpty(e.Audio)) return;
        AudioManager.Instance?.PlaySE(e.Name, e.Int, loop: false, pitch: 1 + e.Balance, volume: e.Volume);
    }
}
