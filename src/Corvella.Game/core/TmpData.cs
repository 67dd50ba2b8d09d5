namespace Corvella.Game.Core;

/// <summary>The run-time state: one object for the whole run, never saved.</summary>
public sealed class TmpData : ZV_Singleton<TmpData>
{
    public bool inputState = true;
    public float FadeInDur = 1.5f;
    public float FadeOutDur = 1.5f;
    public int RetryCount;
    public int DebugCount;
    public string? CurrentSceneName;
    public string? CurrentSenarioKey;
    public string? CurrentLoadArg;
    public bool AllowInvestigation;
    public bool AllowDrag;
    public Corvella.Engine.Scene.Node? DebugConsole;
    public Queue<BacklogInfo> BacklogQueue = new();
    public bool BacklogOn;
    public LanguageSupported Language = LanguageSupported.NotSet;
    public bool FastForward;
    bool autoForward;
    // Skipping is not offered, so nothing ever sets it.
    readonly bool fastForward = false;
    public bool IsGettingNetTime;
    public bool UpdateNetworkTimePassed;
    public DateTime LastNetDateTime = DateTime.MinValue;
    public object? CurrentReturn;
    public bool DebugMode;

    Action<bool>[] autoChanged = [];
    Action<bool>[] skipChanged = [];

    /// <summary>Auto-advance of dialogue; a change is announced to <see cref="OnAutoChanged"/>.</summary>
    public bool Auto
    {
        get => autoForward;
        set
        {
            if (autoForward == value) return;
            autoForward = value;
            foreach (var a in autoChanged) a(value);
        }
    }

    /// <summary>Skipping of dialogue. Writing it stores nothing: skipping is not offered, so it always reads false.</summary>
    public bool Skip
    {
        get => fastForward;
        set { }
    }

    // The subscriber lists are replaced whole, so a list being raised is never changed underneath.
    public event Action<bool> OnAutoChanged
    {
        add => autoChanged = [.. autoChanged, value];
        remove => autoChanged = autoChanged.Where(a => a != value).ToArray();
    }

    public event Action<bool> OnSkipChanged
    {
        add => skipChanged = [.. skipChanged, value];
        remove => skipChanged = skipChanged.Where(a => a != value).ToArray();
    }
}
