using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Story;

/// <summary>
/// English reads in words, not in characters: its typewriter runs faster than the template's pace for Chinese and
/// Japanese, with pauses after punctuation twice a letter's wait.
/// </summary>
public sealed class TextAnimDefaultSpeedAdapter : Component
{
    /// <summary>Seconds per ordinary letter in English.</summary>
    public float LatinWordSpeedFactor = 0.025f;

    protected override void OnStart()
    {
        if (TmpData.Instance?.Language != LanguageSupported.EN) return;
        if (GetComponent<TypewriterPlayer>() is not { } player) return;
        player.waitForNormalChars = LatinWordSpeedFactor;
        player.waitMiddle = LatinWordSpeedFactor * 2;
        player.waitLong = LatinWordSpeedFactor * 2;
    }
}
