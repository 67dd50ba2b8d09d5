using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Story;

/// <summary>The typewriter's beeps: one clip per visible letter, at most one per <see cref="minSoundDelay"/>.</summary>
public sealed partial class Writter
{
    public string[] beepClips = [];
    public string? beepClip;
    public bool beepEnabled;

    /// <summary>Seconds of game time that must pass between two beeps, however fast the letters come.</summary>
    public float minSoundDelay = 0.07f;

    /// <summary>A beep replaces the one before instead of overlapping it.</summary>
    public bool interruptPreviousSound = true;

    public BeepMode beepMode = BeepMode.ByName;
    public float latestTimePlayed = -1;
    public int clipIndex;

    public void SetWritterBeep(string? audio)
    {
        clipIndex = 0;
        beepClip = audio;
        beepMode = BeepMode.ByName;
    }

    public void SetWritterBeeps(string[] audios, bool random)
    {
        clipIndex = 0;
        beepClips = audios;
        beepMode = random ? BeepMode.ByRandSeq : BeepMode.BySeq;
    }

    public void EnableWritterBeep(bool enable) => beepEnabled = enable;

    void OnCharacterVisible(int index)
    {
        if (!beepEnabled) return;
        var now = (float)Time.Now;
        if (!(now - latestTimePlayed > minSoundDelay)) return;
        var clip = beepMode == BeepMode.ByName ? beepClip : clipIndex < beepClips.Length ? beepClips[clipIndex] : null;
        if (AudioManager.Instance is { } audio && !string.IsNullOrEmpty(clip))
        {
            if (interruptPreviousSound) audio.PlaySE(clip, AudioManager.SE_CHANNEL_DIALOGUE, loop: false, pitch: 1, volume: 1);
            else audio.PlaySEOneShot(clip, AudioManager.SE_CHANNEL_DIALOGUE, loop: false);
        }
        if (beepMode == BeepMode.BySeq) clipIndex = beepClips.Length == 0 ? 0 : (clipIndex + 1) % beepClips.Length;
        else if (beepMode == BeepMode.ByRandSeq) clipIndex = GameRandom.Range(0, Math.Max(1, beepClips.Length));
        latestTimePlayed = now;
    }
}
