namespace Corvella.Desktop;

/// <summary>Keeps a second copy of the game from using the same data folder.</summary>
sealed class InstanceLock : IDisposable
{
    const string FileName = "instance.lock";
    readonly FileStream file;

    InstanceLock(FileStream file) => this.file = file;

    /// <summary>The lock, or null when another process holds it.</summary>
    public static InstanceLock? TryAcquire(string dataFolder)
    {
        try
        {
            // The system drops an unshared handle when the process dies, so a crash never leaves the game locked out.
            var stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
