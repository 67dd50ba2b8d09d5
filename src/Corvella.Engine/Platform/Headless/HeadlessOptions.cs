namespace Corvella.Engine.Platform.Headless;

/// <summary>How a headless game is set up; every value has a default fit for tests.</summary>
public sealed class HeadlessOptions
{
    public string LanguageTag { get; init; } = LanguageTags.Fallback;

    /// <summary>The content folder; by default the repository's, else the one copied next to the program.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>
    /// The folder the game saves into, kept when the host is disposed so that a second game can start on it;
    /// by default a temporary folder of the host's own, deleted with it.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Answers the game's web requests; by default every request is refused.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>The clock's first reading (UTC).</summary>
    public DateTime StartTimeUtc { get; init; } = ManualClock.DefaultStartUtc;

    /// <summary>What the system allows for reminders (33 and above: a permission must be asked for).</summary>
    public int NotificationPermissionLevel { get; init; }

    /// <summary>Whether reminders may be shown before the game asks (below level 33 nothing needs asking).</summary>
    public bool NotificationPermissionGranted { get; init; } = true;

    /// <summary>Whether the player says yes when the game asks for the permission.</summary>
    public bool GrantNotificationsOnRequest { get; init; } = true;

    /// <summary>Whether a reported exception or logged error makes the next step throw.</summary>
    public bool FailOnError { get; init; } = true;
}
