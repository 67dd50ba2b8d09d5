using Corvella.Engine.Tweening;

namespace Corvella.Engine.Animation;

/// <summary>A key: a time, one or two values and the ease towards the next key.</summary>
public readonly record struct SkeletonKey(float Time, float A, float B, Ease Ease);

/// <summary>Keys in time order, sampled by easing between neighbours and holding the ends.</summary>
public sealed class SkeletonCurve
{
    readonly SkeletonKey[] keys;

    public SkeletonCurve(IEnumerable<SkeletonKey> keys) => this.keys = keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<SkeletonKey> Keys => keys;

    public (float A, float B) Sample(float time)
    {
        if (keys.Length == 0) return (0, 0);
        var i = LastAtOrBefore(keys, k => k.Time, time);
        if (i < 0) return (keys[0].A, keys[0].B);
        if (i == keys.Length - 1) return (keys[i].A, keys[i].B);
        var from = keys[i];
        var to = keys[i + 1];
        var span = to.Time - from.Time;
        var t = span <= 0 ? 1 : Easing.Evaluate(from.Ease, (time - from.Time) / span);
        return (from.A + (to.A - from.A) * t, from.B + (to.B - from.B) * t);
    }

    /// <summary>The index of the last item whose time is at or before <paramref name="time"/>, or -1.</summary>
    internal static int LastAtOrBefore<T>(IReadOnlyList<T> items, Func<T, float> timeOf, float time)
    {
        var lo = 0;
        var hi = items.Count - 1;
        var found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (timeOf(items[mid]) <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
