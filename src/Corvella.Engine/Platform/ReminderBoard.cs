namespace Corvella.Engine.Platform;

/// <summary>
/// The reminders a host keeps waiting while the game runs, for hosts whose system has no scheduler of its own.
/// Safe to use from a timer thread.
/// </summary>
public sealed class ReminderBoard
{
    readonly List<Reminder> pending = new();
    readonly Dictionary<string, NotificationChannel> channels = new();

    public IReadOnlyList<Reminder> Pending
    {
        get { lock (pending) return pending.ToArray(); }
    }

    public void Register(NotificationChannel channel)
    {
        lock (pending) channels[channel.Id] = channel;
    }

    /// <summary>The channel of that id, or none when it was never registered.</summary>
    public NotificationChannel? Channel(string id)
    {
        lock (pending) return channels.GetValueOrDefault(id);
    }

    public void Add(Reminder reminder)
    {
        lock (pending) pending.Add(reminder);
    }

    public void Clear()
    {
        lock (pending) pending.Clear();
    }

    /// <summary>Takes out the reminders due at <paramref name="now"/>, earliest first.</summary>
    public IReadOnlyList<Reminder> TakeDue(DateTime now)
    {
        lock (pending)
        {
            var due = pending.Where(r => r.FireTime <= now).OrderBy(r => r.FireTime).ToArray();
            foreach (var r in due) pending.Remove(r);
            return due;
        }
    }

    /// <summary>When the next reminder falls due, or none.</summary>
    public DateTime? NextDue
    {
        get { lock (pending) return pending.Count == 0 ? null : pending.Min(r => r.FireTime); }
    }
}
