using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Tweening;

/// <summary>Moves one value from where it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T>? add;
    T end;
    T start = default!;
    bool relative;
    bool hasFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
        Duration = Math.Max(0, duration);
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public ValueTween<T> SetRelative()
    {
        if (add == null) throw new InvalidOperationException($"{typeof(T).Name} cannot be relative");
        relative = true;
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and applies it at once.</summary>
    public ValueTween<T> From(T from)
    {
        start = from;
        hasFrom = true;
        setter(from);
        return this;
    }

    protected override void Startup()
    {
        if (!hasFrom) start = getter();
        if (relative) end = add!(start, end);
    }

    protected override void Evaluate(float eased, float linear, int loop) => setter(lerp(start, end, eased));
}

static class Lerps
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Vec2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static SKColor Color(SKColor a, SKColor b, float t) => new(
        (byte)Math.Clamp(MathF.Round(a.Red + (b.Red - a.Red) * t), 0, 255),
        (byte)Math.Clamp(MathF.Round(a.Green + (b.Green - a.Green) * t), 0, 255),
        (byte)Math.Clamp(MathF.Round(a.Blue + (b.Blue - a.Blue) * t), 0, 255),
        (byte)Math.Clamp(MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t), 0, 255));
}
