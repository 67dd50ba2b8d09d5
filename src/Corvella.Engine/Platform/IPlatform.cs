namespace Corvella.Engine.Platform;

/// <summary>Everything the game asks of the machine it runs on; the desktop and headless hosts provide it.</summary>
public interface IPlatform
{
    IClock Clock { get; }

    IStorage Storage { get; }

    IAudioDevice Audio { get; }

    /// <summary>The client every web request goes through, so tests can route it to loopback.</summary>
    HttpClient Http { get; }

    IBrowser Browser { get; }

    INotifications Notifications { get; }

    /// <summary>The user's language as a BCP 47 tag, such as "zh-Hans-CN" or "en-GB".</summary>
    string LanguageTag { get; }

    /// <summary>The folder the game's content is read from.</summary>
    string ContentRoot { get; }

    /// <summary>Asks the host to close the game after the current step.</summary>
    void Quit();

    /// <summary>Hands memory the process has freed back to the system, where its allocator would keep it.</summary>
    void ReturnFreedMemory()
    {
    }
}
