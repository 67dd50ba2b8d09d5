/*
 * Keeps one shared, mutable set of options, so a change made through Instance is seen by later
 * readers.
 */
using Corvella.Game.Core;

namespace Corvella.Game.Data;

/// <summary>Settings of the run, made on first use and never saved.</summary>
public sealed class GlobalSetting
{
    static GlobalSetting? instance;

    public static GlobalSetting Instance => instance ??= new GlobalSetting();

    public bool ExpertMode = true;
    public bool ShowAllStages;
    public bool MuteAudio;
    public bool FullScreenMode;
    /// <summary>
    /// Separate from the player record's UserDefineLanguage, which is saved.
    /// </summary>
    public LanguageSupported userDefineLanguage = LanguageSupported.NotSet;
    public float AutoFowardWait = 0.5f;
    public float BGMVolume = 0.5f;
    public float VoiceVolume = 0.5f;
    public float SEVolume = 0.5f;

    /// <summary>
    /// The next Instance read builds fresh defaults; references taken earlier keep the old object.
    /// </summary>
    internal static void ResetStatics() => instance = null;
}
