namespace Corvella.Engine.Resources;

/// <summary>
/// A cache whose entries remember the scene generation in which they were last asked for, so that a scene
/// switch can drop what the new scene no longer uses.
/// </summary>
sealed class GenerationCache<T>
{
    readonly Dictionary<string, (T Value, int Generation)> entries = new();

    public int Count => entries.Count;

    public IEnumerable<T> Values => entries.Values.Select(e => e.Value);

    public bool Contains(string key) => entries.ContainsKey(key);

    /// <summary>The cached value, or a new one from <paramref name="load"/>; either way it counts as used now.</summary>
    public T Get(string key, int generation, Func<string, T> load, out bool loaded)
    {
        loaded = !entries.TryGetValue(key, out var entry);
        var value = loaded ? load(key) : entry.Value;
        entries[key] = (value, generation);
        return value;
    }

    /// <summary>Drops entries not used since <paramref name="generation"/> unless <paramref name="keep"/> says so.</summary>
    public void Release(int generation, Func<string, bool> keep)
    {
        foreach (var (key, entry) in entries.ToArray())
            if (entry.Generation < generation && !keep(key)) entries.Remove(key);
    }
}
