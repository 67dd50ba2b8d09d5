namespace Corvella.Engine.Platform.Headless;

/// <summary>Keeps the reminders the game showed.</summary>
public sealed class RecordingNotifications(int permissionLevel) : INotifications
{
    readonly List<(string Title, string Body)> shown = new();

    public int PermissionLevel { get; } = permissionLevel;

    public IReadOnlyList<(string Title, string Body)> Shown => shown;

    public void Show(string title, string body) => shown.Add((title, body));
}
