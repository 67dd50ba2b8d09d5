using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Tweening;

/// <summary>Makes tweens and plays them once per step, after the routines.</summary>
public sealed class Tweens
{
    /// <summary>The ease of tweens that set none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    readonly List<Tween> playing = new();

    public int Count => playing.Count;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runtime.Tweens.Add(new ValueTween<float>(getter, setter, end, duration, Lerps.Float, (a, b) => a + b));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runtime.Tweens.Add(new ValueTween<Vector2>(getter, setter, end, duration, Lerps.Vec2, (a, b) => a + b));

    public static ValueTween<SKColor> To(Func<SKColor> getter, Action<SKColor> setter, SKColor end, float duration) =>
        Runtime.Tweens.Add(new ValueTween<SKColor>(getter, setter, end, duration, Lerps.Color, null));

    public static Sequence Sequence() => Runtime.Tweens.Add(new Sequence());

    /// <summary>A tween that only waits; handy as a delayed callback that dies with its target.</summary>
    public static ValueTween<float> Delay(float seconds)
    {
        var dummy = 0f;
        return To(() => dummy, v => dummy = v, 1, seconds);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        playing.Add(tween);
        return tween;
    }

    /// <summary>A tween placed in a sequence is played by the sequence, not on its own.</summary>
    internal void Adopt(Tween tween)
    {
        tween.IsNested = true;
        playing.Remove(tween);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete)
    {
        var n = 0;
        foreach (var t in playing.ToArray())
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target) => playing.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));

    internal void Tick()
    {
        var count = playing.Count;
        for (var i = 0; i < count && i < playing.Count; i++)
        {
            var t = playing[i];
            if (t.IsActive) t.Tick();
        }
        playing.RemoveAll(t => !t.IsActive);
    }

    internal void Clear()
    {
        foreach (var t in playing) t.Kill();
        playing.Clear();
    }
}
