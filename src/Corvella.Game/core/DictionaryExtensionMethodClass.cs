namespace Corvella.Game.Core;

/// <summary>Map lookups with a default, and adding only when absent.</summary>
public static class DictionaryExtensionMethodClass
{
    public static TValue GetValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dict, TKey key, TValue defaultValue) =>
        dict.TryGetValue(key, out var v) ? v : defaultValue;
}
