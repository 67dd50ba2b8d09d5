using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on the nodes its tracks name, found from this node by path (or bound in code).
/// Time follows the scaled step unless <see cref="UnscaledTime"/>, times <see cref="Speed"/>.
/// </summary>
public sealed partial class TimelinePlayer : Component
{
    Timeline? asset;
    string? assetPath;
    float speed = 1;
    float time;

    /// <summary>What is played; changing it stops the play.</summary>
    public Timeline? Asset
    {
        get => asset;
        set
        {
            if (asset == value) return;
            Stop();
            asset = value;
            runs = null;
            time = 0;
        }
    }

    /// <summary>The asset by content path, as scenes write it; a missing or faulty file is refused.</summary>
    public string? AssetPath
    {
        get => assetPath;
        set
        {
            Asset = string.IsNullOrEmpty(value) ? null : Timeline.Load(value);
            assetPath = value;
        }
    }

    /// <summary>Plays from the start whenever the node becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.Hold;

    /// <summary>How many seconds of the timeline pass per second of game time; fast-forward is a higher speed.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Follows real time, so that a paused game (time scale 0) still plays this.</summary>
    public bool UnscaledTime { get; set; }

    public TimelineState State { get; private set; }

    /// <summary>The asset's duration; 0 without one.</summary>
    public float Duration => asset?.Duration ?? 0;

    /// <summary>
    /// The time of the play. Setting it moves there at once: every track takes its state at that time, playing
    /// clips start or stop accordingly, and the markers passed on the way do not fire.
    /// </summary>
    public float Time
    {
        get => time;
        set
        {
            var to = Math.Clamp(value, 0, Duration);
            version++;
            time = to;
            if (asset == null) return;
            EnsureRuns();
            nextMarker = FirstMarkerAfter(to, inclusive: false);
            ApplyAll(to, State == TimelineState.Playing);
        }
    }

    /// <summary>Raised when the play stops: by <see cref="Stop"/>, at the end without wrapping, or when the node is hidden.</summary>
    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Starts from the current time (0 after a stop), or resumes a pause; markers at that very time fire.</summary>
    public void Play()
    {
        if (State == TimelineState.Paused) Resume();
        if (State != TimelineState.Stopped || asset == null) return;
        EnsureRuns();
        version++;
        State = TimelineState.Playing;
        TimelinePlayers.Add(this);
        nextMarker = FirstMarkerAfter(time, inclusive: true);
        RunTo(time);
    }

    /// <summary>Plays <paramref name="timeline"/> from its start.</summary>
    public void Play(Timeline timeline)
    {
        Asset = timeline;
        Stop();
        time = 0;
        Play();
    }

    /// <summary>Holds the time where it is; playing clips stop, and start again on <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (State != TimelineState.Playing) return;
        version++;
        State = TimelineState.Paused;
        TimelinePlayers.Remove(this);
        Halt();
    }

    public void Resume()
    {
        if (State != TimelineState.Paused) return;
        version++;
        State = TimelineState.Playing;
        TimelinePlayers.Add(this);
        ApplyAll(time, playing: true);
    }

    /// <summary>Ends the play: playing clips stop and the time goes back to 0. Nodes keep the state they had.</summary>
    public void Stop()
    {
        if (State == TimelineState.Stopped) return;
        version++;
        State = TimelineState.Stopped;
        TimelinePlayers.Remove(this);
        Halt();
        time = 0;
        try { Stopped?.Invoke(this); }
        catch (Exception e) { Runtime.ReportException(e, $"Stopped of the timeline player on '{Node.Path}'"); }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && asset != null) Play();
    }

    protected override void OnDisable() => Stop();

    public override string ToString() => $"{base.ToString()} ({asset?.Path ?? "no timeline"})";
}
