namespace Corvella.Engine.Audio;

/// <summary>
/// The game's buses: Master, with music ("BGM"), effects ("SE") and voice ("Voice") under it. The three child
/// levels are also exposed by parameter name for the settings screen.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "BGMVolume";
    public const string EffectsVolume = "SEVolume";
    public const string VoiceVolume = "VoiceVolume";

    readonly Dictionary<string, AudioMixerGroup> parameters;

    internal AudioMixer(object gate)
    {
        Master = new AudioMixerGroup("Master", null, gate);
        Music = new AudioMixerGroup("BGM", Master, gate);
        Effects = new AudioMixerGroup("SE", Master, gate);
        Voice = new AudioMixerGroup("Voice", Master, gate);
        Groups = [Master, Music, Effects, Voice];
        parameters = new Dictionary<string, AudioMixerGroup>
        {
            [MusicVolume] = Music,
            [EffectsVolume] = Effects,
            [VoiceVolume] = Voice,
        };
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Effects { get; }

    public AudioMixerGroup Voice { get; }

    public IReadOnlyList<AudioMixerGroup> Groups { get; }

    /// <summary>The group of that name, or none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in Groups)
            if (g.Name == name) return g;
        return null;
    }

    public void SetDecibels(AudioMixerGroup group, float db) => group.Decibels = db;

    /// <summary>Sets an exposed level; an unknown name is a programming error.</summary>
    public void SetFloat(string parameter, float db) => Parameter(parameter).Decibels = db;

    public float GetFloat(string parameter) => Parameter(parameter).Decibels;

    AudioMixerGroup Parameter(string name) =>
        parameters.TryGetValue(name, out var g)
            ? g
            : throw new ArgumentException($"no mixer parameter '{name}' (known: {string.Join(", ", parameters.Keys)})", nameof(name));
}
