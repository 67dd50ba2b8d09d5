using Corvella.Engine;
using Corvella.Game.Data;
using Corvella.Game.Services.Notify;

namespace Corvella.Game.Core;

/// <summary>The reminder manager and its renewal whenever the game is left or resumed.</summary>
public sealed partial class GlobalBehavior
{
    public const string GameClearVar = "game_clear";

    public NotificationManager? NotificationMgr { get; private set; }

    /// <summary>Made once by the one-time initialisation.</summary>
    void InitNotifications()
    {
        NotificationMgr = new NotificationManager();
        NotificationMgr.Init();
        Application.PauseChanged += OnApplicationPause;
    }

    /// <summary>Runs for both pausing and resuming, so the reminder falls due a day after the later of them.</summary>
    void OnApplicationPause(bool paused)
    {
        if (IsDestroyed) return;
        var record = GlobalData.Instance;
        if (record == null || NotificationMgr == null) return;
        // After the story the reminder is no longer renewed; one scheduled before stays pending.
        if (record.StoryVars.GetValueOrDefault(GameClearVar) != 0) return;
        NotificationMgr.SetNotifaction(Runtime.Platform.Clock.Now + NotificationManager.ReminderDelay);
    }
}
