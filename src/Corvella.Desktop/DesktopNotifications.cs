using System.Diagnostics;
using Corvella.Engine;
using Corvella.Engine.Platform;

namespace Corvella.Desktop;

/// <summary>
/// Reminders on the desktop. The desktop keeps no reminders for a closed program, so they wait here while the game
/// runs and are shown through the desktop's notification service when due: on Linux with notify-send where it is
/// installed, elsewhere (or without it) only in the log. Showing needs no permission.
/// </summary>
sealed class DesktopNotifications(IClock clock, string contentRoot) : INotifications, IDisposable
{
    const string AppName = "Corvella";
    const string FallbackIcon = "app";
    const int HighImportance = 4;

    readonly ReminderBoard board = new();
    readonly object gate = new();
    readonly string? notifySend = OperatingSystem.IsLinux() ? FindOnPath("notify-send") : null;
    Timer? timer;

    // Below the level from which a system asks the player first.
    public int PermissionLevel => 0;

    public bool PermissionGranted => true;

    public IReadOnlyList<Reminder> Pending => board.Pending;

    public void RequestPermission() { }

    public void RegisterChannel(NotificationChannel channel) => board.Register(channel);

    public void Schedule(Reminder reminder)
    {
        board.Add(reminder);
        Arm();
    }

    /// <summary>Drops the waiting reminders; one already shown stays with the desktop until the player closes it.</summary>
    public void CancelAll()
    {
        board.Clear();
        Arm();
    }

    // One timer, set for the earliest reminder, so nothing has to look every frame.
    void Arm()
    {
        lock (gate)
        {
            timer?.Dispose();
            timer = null;
            if (board.NextDue is not { } due) return;
            var wait = due - clock.Now;
            if (wait < TimeSpan.Zero) wait = TimeSpan.Zero;
            if (wait.TotalMilliseconds > int.MaxValue) wait = TimeSpan.FromMilliseconds(int.MaxValue);
            timer = new Timer(_ => Fire(), null, wait, Timeout.InfiniteTimeSpan);
        }
    }

    void Fire()
    {
        foreach (var reminder in board.TakeDue(clock.Now)) Show(reminder);
        Arm();
    }

    void Show(Reminder reminder)
    {
        var channel = board.Channel(reminder.ChannelId);
        if (channel == null)
        {
            Log.Warning($"Reminder on the unknown channel '{reminder.ChannelId}' not shown");
            return;
        }
        if (notifySend == null)
        {
            Log.Info($"Reminder: {reminder.Title}: {reminder.Text}");
            return;
        }
        var start = new ProcessStartInfo(notifySend) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + AppName);
        start.ArgumentList.Add("--urgency=" + (channel.Importance > HighImportance ? "critical" : "normal"));
        if (IconPath(reminder.LargeIcon) is { } icon) start.ArgumentList.Add("--icon=" + icon);
        start.ArgumentList.Add(reminder.Title);
        start.ArgumentList.Add(reminder.Text);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Reminder could not be shown ({e.Message}): {reminder.Title}: {reminder.Text}");
        }
    }

    string? IconPath(string name)
    {
        foreach (var candidate in new[] { name, FallbackIcon })
        {
            var path = Path.Combine(contentRoot, "Icons", candidate + ".png");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, program);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            timer?.Dispose();
            timer = null;
        }
    }
}
