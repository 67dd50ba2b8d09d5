namespace Corvella.Engine.Platform;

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
