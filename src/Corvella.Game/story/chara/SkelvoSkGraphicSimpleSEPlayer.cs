using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Chara;

/// <summary>Plays the sound an animation event names on the interface channel, plainly.</summary>
public sealed class SkelvoSkGraphicSimpleSEPlayer : Component
{
    protected override void OnStart()
    {
        if (GetComponent<SkeletonGraphic>() is { } skeleton) skeleton.AnimationEvent += (_, e) => Play(e);
    }

    static void Play(SkeletonEvent e)
    {
        if (!string.IsNullOrEmpty(e.Audio)) AudioManager.Instance?.PlaySE(e.Name, AudioManager.SE_CHANNEL_UI);
    }
}
