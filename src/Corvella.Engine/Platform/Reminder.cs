namespace Corvella.Engine.Platform;

/// <summary>A group of reminders the system lets the player silence as one; importance 4 is high.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>One reminder, due at <see cref="FireTime"/> by the machine's local clock.</summary>
public sealed record Reminder(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime,
    string ChannelId, bool AutoCancel = true);
