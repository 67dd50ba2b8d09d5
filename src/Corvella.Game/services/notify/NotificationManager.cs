using System.Collections;
using System.Runtime.InteropServices;
using Corvella.Engine;
using Corvella.Engine.Platform;
using Corvella.Game.Core;

namespace Corvella.Game.Services.Notify;

/// <summary>
/// The one reminder the game keeps pending: that the stamina keys are full again, a day after the game was last
/// left or resumed. Holds no state; the system keeps the reminder.
/// </summary>
public sealed class NotificationManager
{
    public const string channelId = "zv_corvella_channel";
    public const string ChannelName = "Corvella Notication";
    public const string ChannelDescription = "鸦羽姑娘消息通知";
    public const int ChannelImportanceHigh = 4;
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";
    public const string PostNotificationsPermission = "android.permission.POST_NOTIFICATIONS";

    /// <summary>From this notification API level on, the player must allow reminders first.</summary>
    public const int PermissionApiLevel = 33;

    public static readonly TimeSpan ReminderDelay = TimeSpan.FromHours(24);

    public const string ReminderTitle = "银钥匙已经补充好咯！";

    /// <summary>One of these, picked at random, is the reminder's text.</summary>
    public static readonly string[] ReminderLines =
    [
        "快来和阿羽一起发癫吧！",
        "今天也想吃鱼丸粗面！",
        "梦里见到鸦羽姑娘了吗？",
        "绷带杂鱼去哪里了呀？",
    ];

    static INotifications System => Runtime.Platform.Notifications;

    /// <summary>Logs the system and registers the reminder channel.</summary>
    public void Init()
    {
        Log.Info("RequestPermission:" + RuntimeInformation.OSDescription);
        System.RegisterChannel(new NotificationChannel(channelId, ChannelName, ChannelDescription, ChannelImportanceHigh));
    }

    /// <summary>Replaces whatever reminder is pending with a new one due a day from now; the argument is not read.</summary>
    public void SetNotifaction(DateTime time)
    {
        var lines = ReminderLines.Select(l => l.Translate()).ToArray();
        var title = ReminderTitle.Translate();
        var text = lines[GameRandom.Range(0, lines.Length)];
        var fireTime = Runtime.Platform.Clock.Now + ReminderDelay;
        System.CancelAll();
        System.Schedule(new Reminder(title, text, SmallIcon, LargeIcon, fireTime, channelId));
    }

    /// <summary>Starts the system's question when reminders are not allowed yet, and ends without waiting for the answer.</summary>
    public IEnumerator RequestPermission()
    {
        if (!System.PermissionGranted) System.RequestPermission();
        yield break;
    }
}
