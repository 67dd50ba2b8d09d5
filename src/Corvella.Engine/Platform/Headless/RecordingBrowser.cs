namespace Corvella.Engine.Platform.Headless;

/// <summary>Keeps the addresses the game opened instead of starting a browser.</summary>
public sealed class RecordingBrowser : IBrowser
{
    readonly List<string> opened = new();

    /// <summary>Addresses accepted, in order; refused ones are not kept.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            Log.Warning($"Refused to open '{url}': only web addresses are opened.");
            return false;
        }
        opened.Add(url);
        return true;
    }
}
