namespace Corvella.Engine.Platform.Headless;

/// <summary>
/// Reminders on a headless host: kept waiting until the host's clock passes their time, then recorded as shown
/// (only when the permission is granted, as a system would).
/// </summary>
public sealed class RecordingNotifications(IClock clock, int permissionLevel, bool permissionGranted, bool grantOnRequest)
    : INotifications
{
    readonly ReminderBoard board = new();
    readonly List<Reminder> shown = new();

    public int PermissionLevel { get; } = permissionLevel;

    public bool PermissionGranted { get; private set; } = permissionGranted;

    /// <summary>How many times the game asked for the permission.</summary>
    public int PermissionRequests { get; private set; }

    public IReadOnlyList<Reminder> Pending => board.Pending;

    /// <summary>Reminders that fell due and were shown, in order; cancelling takes them off as on a phone.</summary>
    public IReadOnlyList<Reminder> Shown => shown;

    public NotificationChannel? Channel(string id) => board.Channel(id);

    public void RequestPermission()
    {
        PermissionRequests++;
        if (grantOnRequest) PermissionGranted = true;
    }

    public void RegisterChannel(NotificationChannel channel) => board.Register(channel);

    public void Schedule(Reminder reminder) => board.Add(reminder);

    public void CancelAll()
    {
        board.Clear();
        shown.Clear();
    }

    /// <summary>Shows what fell due by the clock; the host calls it after every step.</summary>
    public void ShowDue()
    {
        foreach (var r in board.TakeDue(clock.Now))
            if (PermissionGranted && board.Channel(r.ChannelId) != null) shown.Add(r);
    }
}
