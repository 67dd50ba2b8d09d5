namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>The value stored for <paramref name="key"/>, or <paramref name="defaultValue"/>; the map is not changed.</summary>
    public static TValue GetValue<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dict, TKey key, TValue defaultValue) =>
        dict.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Adds the pair only when the key is absent: the first value wins.</summary>
    public static IDictionary<TKey, TValue> TryAdd<TKey, TValue>(IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        dict.TryAdd(key, value);
        return dict;
    }

    /// <summary>Stores the pair, replacing a value already there.</summary>
    public static IDictionary<TKey, TValue> AddOrPeplace<TKey, TValue>(IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        dict[key] = value;
        return dict;
    }

    /// <summary>Stores each pair in order; a key already present is replaced only when <paramref name="replaceExisted"/>.</summary>
    public static IDictionary<TKey, TValue> AddRange<TKey, TValue>(IDictionary<TKey, TValue> dict,
        IEnumerable<KeyValuePair<TKey, TValue>> pairs, bool replaceExisted)
    {
        foreach (var (k, v) in pairs)
        {
            if (replaceExisted) dict[k] = v;
            else dict.TryAdd(k, v);
        }
        return dict;
    }

    /// <summary>A weighted choice: the first item whose running sum of weights exceeds a draw in [0, total).</summary>
    public static T RandomPick<T>(List<T> items, List<int> righs)
    {
        if (items.Count == 0) throw new ArgumentException("nothing to pick from", nameof(items));
        var total = righs.Take(items.Count).Sum();
        if (total <= 0) return items[0];
        var r = GameRandom.Range(0, total);
        var sum = 0;
        for (var i = 0; i < items.Count && i < righs.Count; i++)
        {
            sum += righs[i];
            if (sum > r) return items[i];
        }
        return items[0];
    }

    /// <summary>An even choice.</summary>
    public static T RandomPick<T>(List<T> items) => RandomPick(items, Enumerable.Repeat(1, items.Count).ToList());
}
