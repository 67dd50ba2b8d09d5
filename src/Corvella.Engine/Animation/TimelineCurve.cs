using Corvella.Engine.Tweening;

namespace Corvella.Engine.Animation;

/// <summary>One keyed property of an animation track: its keys in time order, each with the ease that leads to it.</summary>
sealed class TimelineCurve(TimelineProperty property, TimelineCurve.Key[] keys)
{
    public readonly record struct Key(float Time, float[] Value, Ease Ease);

    public TimelineProperty Property { get; } = property;

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The value at <paramref name="time"/>; before the first key and after the last, that key's value.</summary>
    public float[] Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time >= to.Time) continue;
            var from = keys[i - 1];
            var t = Easing.Evaluate(to.Ease, (time - from.Time) / (to.Time - from.Time));
            var value = new float[from.Value.Length];
            for (var c = 0; c < value.Length; c++) value[c] = from.Value[c] + (to.Value[c] - from.Value[c]) * t;
            return value;
        }
        return keys[^1].Value;
    }
}
