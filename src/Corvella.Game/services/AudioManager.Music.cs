using Corvella.Engine;
using Corvella.Engine.Audio;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Services;

/// <summary>Music: a crossfade moves each new piece to the pair that is not playing; an intro hands over to its loop.</summary>
public sealed partial class AudioManager
{
    AudioSource Intro(int pair) => BGMSource[pair];

    AudioSource Main(int pair) => BGMSource[pair + 1];

    AudioSource[] Pair(int pair) => [BGMSource[pair], BGMSource[pair + 1]];

    /// <summary>Starts a piece with a fade-in, crossfading from what plays; the key already playing changes nothing.</summary>
    public void PlayBGM(string? file, float fadein = 1.5f, bool loop = true)
    {
        if (file != null && file == playingBgmName) return;
        if (string.IsNullOrEmpty(file))
        {
            StopBGM(fadein);
            return;
        }
        var newPair = activeBgmIndex == 0 ? 2 : 0;
        var oldPair = activeBgmIndex;

        AudioClip? introClip = null;
        AudioClip? mainClip;
        if (GlobalDB.BgmConfig.TryGetValue(file, out var parts))
        {
            introClip = Utils.LoadAudioClip(AudioType.BGM, parts.Intro);
            mainClip = Utils.LoadAudioClip(AudioType.BGM, parts.Loop);
            if (introClip == null || mainClip == null) return;
            Intro(newPair).Clip = introClip;
        }
        else
        {
            mainClip = Utils.LoadAudioClip(AudioType.BGM, file);
            if (mainClip == null) return;
        }
        Main(newPair).Clip = mainClip;

        foreach (var s in Pair(oldPair)) FadeTo(s, 0, fadein).OnComplete(s.Stop);

        foreach (var s in Pair(newPair)) Runtime.Tweens.KillTarget(s, complete: false);
        Intro(newPair).Loop = false;
        Main(newPair).Loop = loop;
        Intro(newPair).Volume = 0;
        if (introClip != null)
        {
            Main(newPair).Volume = 1;
            var start = Runtime.Audio.DspTime + ScheduleLeadSeconds;
            Intro(newPair).PlayScheduled(start);
            FadeTo(Intro(newPair), 1, fadein);
            Main(newPair).PlayScheduled(start + introClip.Length);
        }
        else
        {
            Main(newPair).Volume = 0;
            Main(newPair).Play();
            FadeTo(Main(newPair), 1, fadein);
        }
        activeBgmIndex = newPair;
        playingBgmName = file;
    }

    /// <summary>
    /// Stops the music, fading when asked. A loop still waiting for its scheduled start is stopped too: it makes
    /// no sound yet, but would start later at full volume.
    /// </summary>
    public void StopBGM(float fadeout = 0)
    {
        foreach (var s in Pair(activeBgmIndex))
        {
            if (s.IsScheduled)
            {
                Runtime.Tweens.KillTarget(s, complete: false);
                s.Stop();
            }
            else if (s.IsPlaying)
            {
                if (fadeout > 0) FadeTo(s, 0, fadeout).OnComplete(s.Stop);
                else
                {
                    Runtime.Tweens.KillTarget(s, complete: false);
                    s.Stop();
                }
            }
        }
        playingBgmName = null;
    }

    public void PauseBGM(float fadeout = 0)
    {
        foreach (var s in Pair(activeBgmIndex))
        {
            if (fadeout <= 0) s.Pause();
            else if (s.IsPlaying) FadeTo(s, 0, fadeout).OnComplete(s.Pause);
        }
    }

    /// <summary>Resumes the music; a pause fade still running is cancelled so it cannot pause what was resumed.</summary>
    public void UnpauseBGM(float fadein = 0)
    {
        foreach (var s in Pair(activeBgmIndex))
        {
            Runtime.Tweens.KillTarget(s, complete: false);
            if (s.Clip == null) continue;
            s.UnPause();
            if (fadein > 0)
            {
                s.Volume = 0;
                FadeTo(s, 1, fadein);
            }
            else s.Volume = 1;
        }
    }

    /// <summary>Has no effect; kept for the callers that ask for it.</summary>
    public void MuteBGM(bool mute)
    {
    }

    static Engine.Tweening.Tween FadeTo(AudioSource s, float volume, float seconds)
    {
        Runtime.Tweens.KillTarget(s, complete: false);
        return s.FadeVolume(volume, seconds);
    }
}
