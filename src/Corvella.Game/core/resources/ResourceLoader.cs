namespace Corvella.Game.Core;

/// <summary>
/// The loader of downloadable content bundles, switched off: the game's content ships with it, so nothing fills
/// these maps and every load answers none. The bookkeeping still works for whoever registers a bundle.
/// </summary>
public static class ResourceLoader
{
    static readonly Dictionary<string, AssetBundle> loaded = new();
    static readonly Dictionary<string, long> sizes = new();
    static readonly Dictionary<string, string> bundleOfAsset = new();
    static readonly Dictionary<string, HashSet<string>> bundlesOfScene = new();

    public static bool Started { get; private set; }

    public static bool UseAB() => false;

    public static T? Load<T>(string path) where T : class
    {
        _ = path.ToLowerInvariant().Replace('\\', '/');
        return null;
    }

    public static T? Load<T>(string abName, string path) where T : class => null;

    /// <summary>Ends at once: there is nothing to fetch.</summary>
    public static System.Collections.IEnumerator PreloadDependence(string scene, string scenario, object? extraAssetBundleInfo, Action<float>? onProgressChanged)
    {
        yield break;
    }

    public static void InitializeDependencyData() => Started = false;

    public static void RegisterAssetBundle(AssetBundle ab) => loaded[ab.Name] = ab;

    public static bool IsAssetBundleLoaded(string name) => loaded.ContainsKey(name.ToLowerInvariant());

    public static void UnregisterAssetBundle(string name)
    {
        if (!loaded.Remove(name.ToLowerInvariant(), out var ab)) return;
        ab.Unload(false);
    }

    public static void UnloadAssetBundles(IEnumerable<string> names)
    {
        foreach (var n in names) UnregisterAssetBundle(n);
    }

    public static List<string> GetAssetBundleByScene(string scenename) =>
        bundlesOfScene.TryGetValue(scenename.ToLowerInvariant(), out var set) ? set.ToList() : new List<string>();

    public static string? GetAssetBundleByAssets(string fullname) => bundleOfAsset.GetValueOrDefault(fullname.ToLowerInvariant());

    public static long GetAssetBundlesSize(IEnumerable<string> names, bool excludeLoaded) =>
        names.Where(n => !excludeLoaded || !IsAssetBundleLoaded(n)).Sum(n => sizes.GetValueOrDefault(n.ToLowerInvariant()));

    /// <summary>No bundle is ever downloaded, so there is no cache to clear.</summary>
    public static void DeleteCache(string abname)
    {
    }

    public static void DeleteAllCache()
    {
    }

    internal static void Reset()
    {
        loaded.Clear();
        sizes.Clear();
        bundleOfAsset.Clear();
        bundlesOfScene.Clear();
        Started = false;
    }
}
