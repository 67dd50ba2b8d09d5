namespace Corvella.Game.Ui.Panels;

/// <summary>Interface sounds of the panels, played on the interface channel by whatever audio service is wired in.</summary>
public static class PanelSound
{
    /// <summary>The confirming click of a message box.</summary>
    public const string BoxClick = "di4";

    /// <summary>The click of a help tab.</summary>
    public const string TabClick = "click4";

    /// <summary>Set by the audio service once it exists; until then the panels are silent.</summary>
    public static Action<string>? Player { get; set; }

    public static void Play(string key) => Player?.Invoke(key);
}
