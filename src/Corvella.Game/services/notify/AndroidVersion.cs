using Corvella.Engine;

namespace Corvella.Game.Services.Notify;

/// <summary>The system's notification API level, which decides whether reminders need the player's permission.</summary>
public static class AndroidVersion
{
    public static int SDK_INT => Runtime.Platform.Notifications.PermissionLevel;
}
