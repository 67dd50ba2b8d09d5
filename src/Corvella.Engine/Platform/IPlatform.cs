namespace Corvella.Engine.Platform;

/// <summary>Everything the game asks of the machine it runs on; the desktop and headless hosts provide it.</summary>
public interface IPlatform
{
    IClock Clock { get; }

    IStorage Storage { get; }

    IAudioDevice Audio { get; }

    /// <summary>The client every web request goes through, so tests can route it to loopback.</summary>
    HttpClient Http { get; }

    IBrowser Browser { get; }

    INotifications Notifications { get; }

    /// <summary>The user's language as a BCP 47 tag, such as "zh-Hans-CN" or "en-GB".</summary>
    string LanguageTag { get; }

    /// <summary>The folder the game's content is read from.</summary>
    string ContentRoot { get; }

    /// <summary>Asks the host to close the game after the current step.</summary>
    void Quit();
}

/// <summary>Wall-clock time of the machine.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}

/// <summary>Opens web pages in the user's browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused and false returned.</summary>
    bool Open(string url);
}

/// <summary>
/// The system's reminder service: reminders are scheduled ahead on a registered channel and shown when they fall
/// due; cancelling removes the ones still waiting.
/// </summary>
public interface INotifications
{
    /// <summary>The system's notification API level; 33 and above means a permission must be asked for first.</summary>
    int PermissionLevel { get; }

    bool PermissionGranted { get; }

    /// <summary>Starts the system's own question for the permission; the answer arrives later, or never.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Reminder reminder);

    /// <summary>Cancels every reminder of the game, waiting or shown.</summary>
    void CancelAll();

    /// <summary>The reminders still waiting to fall due.</summary>
    IReadOnlyList<Reminder> Pending { get; }
}
