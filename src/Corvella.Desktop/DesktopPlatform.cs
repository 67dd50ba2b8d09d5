using Corvella.Engine;
using Corvella.Engine.Platform;

namespace Corvella.Desktop;

/// <summary>The machine as the game sees it on the desktop.</summary>
sealed class DesktopPlatform(string dataFolder, SdlAudioDevice audio, IPresenter presenter) : IPlatform
{
    /// <summary>Web requests that hang longer than this are given up, so the game never waits on a dead network.</summary>
    static readonly TimeSpan HttpTimeout = TimeSpan.FromSeconds(10);

    static readonly HttpClient SharedHttp = new() { Timeout = HttpTimeout };

    public IClock Clock { get; } = new SystemClock();

    readonly DesktopNotifications notifications = new(new SystemClock(), Path.Combine(AppContext.BaseDirectory, "content"));

    public IStorage Storage { get; } = new FolderStorage(dataFolder);

    public IAudioDevice Audio => audio;

    public HttpClient Http => SharedHttp;

    public IBrowser Browser { get; } = new SdlBrowser();

    public INotifications Notifications => notifications;

    public string LanguageTag { get; } = LanguageTags.ForThisMachine();

    public string ContentRoot { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void ReturnFreedMemory()
    {
        presenter.DropUnusedCopies();
        NativeHeap.ReturnFree();
    }
}

/// <summary>The machine's own clock.</summary>
sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
