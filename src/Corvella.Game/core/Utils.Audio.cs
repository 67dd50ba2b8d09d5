using Corvella.Engine;
using Corvella.Engine.Audio;
using Corvella.Game.Services;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>The clip "Audio/{folder}/{key}"; none for an empty key or a missing file.</summary>
    public static AudioClip? LoadAudioClip(AudioType type, string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        var folder = type switch
        {
            AudioType.SE => "Audio/SE",
            AudioType.BGM => "Audio/BGM",
            AudioType.Voice => "Audio/Voice",
            _ => "",
        };
        try
        {
            return Runtime.Audio.LoadClip(folder + "/" + key);
        }
        catch (ArgumentException)
        {
            // A key that points outside the sound folders names no clip.
            return null;
        }
    }
}
