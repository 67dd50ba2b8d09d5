using Corvella.Engine.Animation;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Sequencing;

/// <summary>
/// What the game lends to its timelines: their sounds play through the audio service and their poses move
/// skeletons. Their signals reach game code through the receivers placed in templates, each bound by name to a
/// method that only sets a flag.
/// </summary>
public static class SequencingGlue
{
    public static void Install()
    {
        TimelineHooks.PlaySound = PlaySound;
        // The clip types live as long as the runtime; a second start of the game in the same runtime finds them.
        Register(PoseClip.Element, d => new PoseClip(d));
        Register(EventPlayableBehaviour.Element, EventPlayableBehaviour.Read);
        Register(EventPlayableBehaviour.ExtraElement, EventPlayableBehaviour.ReadExtra);
        Register(TypeWritterPlayableBehaviour.Element, TypeWritterPlayableBehaviour.Read);
    }

    static void Register(string element, Func<TimelineClipData, TimelineClipBehaviour> factory)
    {
        try { Timeline.RegisterClipType(element, factory); }
        catch (InvalidOperationException) { }
    }

    // Timeline sounds overlap the interface's own, so a sequence's cue is never cut by a click.
    static void PlaySound(string key, float volume)
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        if (volume >= 1) audio.PlaySEOneShot(key, AudioManager.SE_CHANNEL_UI);
        else audio.PlaySE(key, AudioManager.SE_CHANNEL_UI, volume: volume);
    }
}
