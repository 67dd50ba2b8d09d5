namespace Corvella.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks placed on one time line and played as one tween.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween? Tween, Action? Callback)> items = new();
    float lastAppendStart;
    float cursor = -1;
    int lastLoop;

    internal Sequence()
    {
        Duration = 0;
        SetEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, appended: true);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween, appended: false);

    public Sequence Insert(float at, Tween tween) => Insert(at, tween, appended: false);

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        items.Add((Duration, null, callback));
        return this;
    }

    Sequence Insert(float at, Tween tween, bool appended)
    {
        if (tween.Loops < 0) throw new InvalidOperationException("an endless tween cannot be nested");
        Runtime.Tweens.Adopt(tween);
        items.Add((at, tween, null));
        if (appended) lastAppendStart = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        if (loop != lastLoop)
        {
            // A restarted loop puts every nested tween back to its start before playing again.
            for (var i = items.Count - 1; i >= 0; i--)
                if (items[i].Tween is { HasStarted: true } t) t.Seek(0);
            cursor = -1;
            lastLoop = loop;
        }
        var now = linear * Duration;
        foreach (var (at, tween, callback) in items)
        {
            if (callback != null)
            {
                if (at > cursor && at <= now) callback();
                continue;
            }
            var local = now - at;
            // Not reached yet: a tween already back at its start stays put, or it would undo an earlier tween of the
            // same value in every loop after the first.
            if (local < 0 && (!tween!.HasStarted || tween.Elapsed == 0)) continue;
            tween!.Seek(Math.Clamp(local, 0, tween.FullDuration));
        }
        cursor = now;
    }
}
