using Corvella.Engine.Scene;

namespace Corvella.Engine.Tweening;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A timed change. It starts in the step after it is made (capturing its start value then), runs in scaled time
/// unless told otherwise, and dies with its target. Yield it from a routine to wait for its end.
/// </summary>
public abstract class Tween
{
    float position;
    float delayLeft;
    bool fresh = true;
    bool started;
    bool paused;

    public object? Target { get; private set; }

    public float Duration { get; protected set; }

    public Ease Ease { get; private set; } = Tweens.DefaultEase;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal bool IsNested { get; set; }

    Action? onComplete, onKill, onUpdate, onStart;

    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played so far, not counting the delay.</summary>
    public float Elapsed => position;

    public Tween SetTarget(object? target) { Target = target; return this; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { delayLeft = seconds; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs in real time, unaffected by the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true) { IgnoreTimeScale = unscaled; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    public Tween OnKill(Action action) { onKill += action; return this; }

    public Tween OnUpdate(Action action) { onUpdate += action; return this; }

    public Tween OnStart(Action action) { onStart += action; return this; }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    public bool IsPlaying => IsActive && !paused;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            // An endless tween finishes the loop it is in: seeking to that loop's end time would land on the next start.
            if (Loops < 0) Loops = (int)MathF.Floor(position / Math.Max(Duration, 1e-6f)) + 1;
            Seek(FullDuration);
            IsComplete = true;
            IsActive = false;
            Invoke(onComplete);
        }
        IsActive = false;
        Invoke(onKill);
    }

    /// <summary>Jumps to the end and completes; same as Kill(true).</summary>
    public void Complete() => Kill(true);

    internal bool TargetIsGone => Target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    internal void Tick()
    {
        if (!IsActive || paused) return;
        if (TargetIsGone) { IsActive = false; return; }
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // The step that made the tween does not advance it, so it lasts its full duration.
        if (fresh) { fresh = false; dt = 0; }
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        position += dt;
        if (position >= FullDuration) position = FullDuration;
        Seek(position);
        Invoke(onUpdate);
        if (position >= FullDuration)
        {
            IsComplete = true;
            IsActive = false;
            Invoke(onComplete);
            Invoke(onKill);
        }
    }

    /// <summary>Applies the state at <paramref name="time"/> seconds of play (across loops).</summary>
    internal void Seek(float time)
    {
        if (!started)
        {
            started = true;
            Startup();
            Invoke(onStart);
        }
        position = time;
        int loop;
        float local;
        if (Duration <= 0)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 0;
        }
        else if (time >= FullDuration)
        {
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)MathF.Floor(time / Duration);
            local = time - loop * Duration;
        }
        var t = Duration <= 0 ? 1 : local / Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1 - t;
        Evaluate(Easing.Evaluate(Ease, t), t, loop);
    }

    internal bool HasStarted => started;

    /// <summary>Captures start values; runs once, when the tween first plays.</summary>
    protected virtual void Startup() { }

    /// <summary>Applies the eased progress of the current loop.</summary>
    protected abstract void Evaluate(float eased, float linear, int loop);

    void Invoke(Action? a)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { Runtime.ReportException(e, $"tween callback on {Target}"); }
    }
}
