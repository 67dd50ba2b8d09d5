using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Audio;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Services;

/// <summary>
/// The one audio service: two music pairs (intro then loop) for crossfades, two effect channels and a voice,
/// through the mixer whose three group volumes are the player's saved volumes.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const int SE_CHANNEL_UI = 0;
    public const int SE_CHANNEL_DIALOGUE = 1;
    public const int SAMPLE_SIZE = 128;

    /// <summary>The intro is scheduled this far ahead on the audio clock, so both starts land on exact samples.</summary>
    const double ScheduleLeadSeconds = 0.1;

    public static AudioManager? Instance { get; private set; }

    public AudioSource[] BGMSource = [];
    public AudioSource[] SESources = [];
    public AudioSource VoiceSource = null!;
    public string? playingBgmName;
    public AudioMixer mixer = null!;
    public AudioMixerGroup[] masterGroup = [];
    public int activeBgmIndex;

    readonly float[] samples = new float[SAMPLE_SIZE];

    protected override void OnCreate()
    {
        Instance = this;
        mixer = Runtime.Audio.Mixer;
        masterGroup = [mixer.Master, mixer.Music, mixer.Effects, mixer.Voice];
        BGMSource = [.. Enumerable.Range(0, 4).Select(_ => Runtime.Audio.CreateSource(masterGroup[1]))];
        SESources = [.. Enumerable.Range(0, 2).Select(_ => Runtime.Audio.CreateSource(masterGroup[2]))];
        VoiceSource = Runtime.Audio.CreateSource(masterGroup[3]);
        activeBgmIndex = 0;
        Ui.Panels.PanelSound.Player = key => PlaySE(key);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        foreach (var s in BGMSource.Concat(SESources).Append(VoiceSource))
        {
            Runtime.Tweens.KillTarget(s, complete: false);
            s.Dispose();
        }
    }

    /// <summary>Waits one frame; kept for callers that wait on the service.</summary>
    public IEnumerator Prepare()
    {
        yield return null;
    }

    // ---- effects ----

    public void PlaySE(string file, int channel = SE_CHANNEL_UI, bool loop = false, float pitch = 1, float volume = 1)
    {
        var clip = Utils.LoadAudioClip(AudioType.SE, file);
        if (clip == null) return;
        var source = SESources[channel];
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
        source.Pitch = pitch;
    }

    public void PlaySEOneShot(string file, int channel = SE_CHANNEL_UI, bool loop = false)
    {
        var clip = Utils.LoadAudioClip(AudioType.SE, file);
        if (clip == null) return;
        SESources[channel].Loop = loop;
        SESources[channel].PlayOneShot(clip, 1);
    }

    /// <summary>Stops the channel at once; the fade-out time is not used.</summary>
    public void StopSE(int channel, float fadeout = 0) => SESources[channel].Stop();

    // ---- voice ----

    public void PlayVoice(string file, bool loop = false)
    {
        var clip = Utils.LoadAudioClip(AudioType.Voice, file);
        if (clip == null) return;
        VoiceSource.Clip = clip;
        VoiceSource.Loop = loop;
        VoiceSource.Play();
    }

    public void StopVoice() => VoiceSource.Stop();

    public bool IsPlayingVoice() => VoiceSource.IsPlaying;

    public float GetPlayingVoiceLength() => VoiceSource.Clip is { } c ? (float)c.Length : -1;

    public float GetPlayingVoiceRemainTime() => VoiceSource.Clip is { } c ? (float)(c.Length - VoiceSource.Time) : -1;

    /// <summary>The voice's loudness for lip movement: the mean of its spectrum, 0 while no voice plays.</summary>
    public float GetBusAnalyserPeak()
    {
        if (!VoiceSource.IsPlaying) return 0;
        VoiceSource.GetSpectrumData(samples, 0);
        var sum = 0f;
        foreach (var v in samples) sum += v;
        return sum * (1f / SAMPLE_SIZE);
    }

    // ---- volumes ----

    // The record keeps the choice; it is saved by whoever asked for the change (the volume dialog on close).
    public void SetVolumeBGM(float vol) => SetVolume(AudioMixer.MusicVolume, vol, r => r.BgmVolum = vol);

    public void SetVolumeSE(float vol) => SetVolume(AudioMixer.EffectsVolume, vol, r => r.SeVolum = vol);

    public void SetVolumeVoice(float vol) => SetVolume(AudioMixer.VoiceVolume, vol, r => r.VoiceVolum = vol);

    void SetVolume(string parameter, float vol, Action<GlobalData> store)
    {
        if (GlobalData.Instance is { } record) store(record);
        mixer.SetFloat(parameter, 20 * MathF.Log10(vol));
    }
}
