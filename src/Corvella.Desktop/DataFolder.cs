namespace Corvella.Desktop;

/// <summary>Where the game keeps the player's data on this machine.</summary>
static class DataFolder
{
    const string AppFolderName = "Corvella";

    /// <summary>$XDG_DATA_HOME/Corvella, else ~/.local/share/Corvella; on other systems the local application data folder.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The XDG rules say a relative value is to be ignored.
            var baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseFolder, AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
