using System.Runtime.CompilerServices;

namespace Corvella.Engine.Platform.Headless;

/// <summary>
/// Runs the game without a window, for tests and tools: time moves only when stepped, input is injected,
/// the data folder is temporary unless one is given, and an error anywhere fails the next step.
/// </summary>
public sealed partial class HeadlessHost : IPlatform, IDisposable
{
    public const double DefaultStep = 1 / 60.0;

    readonly string dataFolder;
    readonly bool ownsDataFolder;
    readonly List<string> logLines = new();
    readonly Log.Sink sink;
    static HeadlessHost? current;
    string? pendingFailure;
    bool disposed;

    HeadlessHost(HeadlessOptions options)
    {
        ownsDataFolder = options.DataFolder == null;
        dataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "corvella-headless-" + Guid.NewGuid().ToString("N"));
        ManualClock = new ManualClock(options.StartTimeUtc);
        Storage = new FolderStorage(dataFolder);
        Http = new HttpClient(options.HttpHandler ?? new RefusingHttpHandler()) { Timeout = TimeSpan.FromSeconds(10) };
        Notifications = new RecordingNotifications(ManualClock, options.NotificationPermissionLevel,
            options.NotificationPermissionGranted, options.GrantNotificationsOnRequest);
        LanguageTag = options.LanguageTag;
        ContentRoot = options.ContentRoot ?? FindContentRoot();
        FailOnError = options.FailOnError;
        sink = Record;
    }

    /// <summary>Resets the runtime, starts it on a new headless host and boots the game with <paramref name="boot"/>.</summary>
    public static HeadlessHost Start(Action boot, HeadlessOptions? options = null)
    {
        // A host a test forgot to dispose must not keep collecting the next game's log.
        current?.Detach();
        Runtime.Reset();
        var host = new HeadlessHost(options ?? new HeadlessOptions());
        current = host;
        Log.AddSink(host.sink);
        Runtime.Start(host);
        // Mixing runs ahead of real time here, so clips must be whole before they play: runs stay repeatable.
        Runtime.Audio.DecodeInBackground = false;
        Runtime.ExceptionReported += host.OnException;
        try
        {
            boot();
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    public ManualClock ManualClock { get; }

    public IClock Clock => ManualClock;

    public IStorage Storage { get; }

    public RecordingAudioDevice RecordingAudio { get; } = new();

    public IAudioDevice Audio => RecordingAudio;

    /// <summary>Interleaved stereo samples the mixer produced so far.</summary>
    public IReadOnlyList<float> RecordedSamples => RecordingAudio.Samples;

    public HttpClient Http { get; }

    public RecordingBrowser RecordingBrowser { get; } = new();

    public IBrowser Browser => RecordingBrowser;

    public RecordingNotifications Notifications { get; }

    INotifications IPlatform.Notifications => Notifications;

    public string LanguageTag { get; }

    public string ContentRoot { get; }

    /// <summary>When true, an exception reported or an error logged makes the next step throw.</summary>
    public bool FailOnError { get; set; }

    /// <summary>Set once the game asked to close.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Every line the engine logged since the start.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (logLines) return logLines.ToArray(); }
    }

    /// <summary>Forgets the log lines kept so far, for runs long enough that keeping them all would fill memory.</summary>
    public void ClearLog()
    {
        lock (logLines) logLines.Clear();
    }

    /// <summary>Runs one step of <paramref name="seconds"/>, moving the clock and the sound with it.</summary>
    public void Step(double seconds = DefaultStep)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ManualClock.AdvanceSeconds(seconds);
        Runtime.Step(seconds);
        RecordingAudio.Pull(seconds);
        Notifications.ShowDue();
        ThrowIfFailed();
    }

    /// <summary>Steps at frame rate for <paramref name="seconds"/> of game time.</summary>
    public void RunFor(double seconds)
    {
        for (var left = seconds; left > 1e-9; left -= DefaultStep)
            Step(Math.Min(DefaultStep, left));
    }

    /// <summary>Steps at frame rate until <paramref name="condition"/> holds; throws when it still fails after the timeout.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string? conditionText = null)
    {
        var waited = 0.0;
        while (!condition())
        {
            if (waited >= timeoutSeconds)
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s of game time for: {conditionText}");
            Step();
            waited += DefaultStep;
        }
    }

    void Record(LogLevel level, string message)
    {
        lock (logLines) logLines.Add(message);
        if (level == LogLevel.Error && FailOnError) pendingFailure ??= message;
    }

    void OnException(Exception e, string context)
    {
        if (FailOnError) pendingFailure ??= $"{context}: {e}";
    }

    void ThrowIfFailed()
    {
        if (pendingFailure == null || !FailOnError) return;
        var failure = pendingFailure;
        pendingFailure = null;
        throw new InvalidOperationException("The game reported an error: " + failure);
    }

    /// <summary>The repository's content folder when running from a build inside it, else the one next to the program.</summary>
    static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(content) && File.Exists(Path.Combine(dir.FullName, "Corvella.sln"))) return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    void Detach()
    {
        Log.RemoveSink(sink);
        Runtime.ExceptionReported -= OnException;
        if (current == this) current = null;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Detach();
        Http.Dispose();
        if (!ownsDataFolder) return;
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
