using System.Runtime.CompilerServices;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

/// <summary>Skeletons read once per content cache, by path without the ending ("Characters/ayu/stand").</summary>
public static class SkeletonLibrary
{
    static readonly ConditionalWeakTable<ResourceCache, Dictionary<string, SkeletonData>> loaded = new();

    /// <summary>The skeleton at that path; a missing file or a fault throws a <see cref="ContentException"/>.</summary>
    public static SkeletonData Load(string path)
    {
        var cache = Runtime.Resources;
        var byPath = loaded.GetOrCreateValue(cache);
        if (byPath.TryGetValue(path, out var data)) return data;
        var (parsed, errors) = Check(path);
        if (errors.Count > 0) throw errors[0];
        byPath[path] = parsed!;
        return parsed!;
    }

    /// <summary>Every fault of every skeleton file in the content folder, for the content check.</summary>
    public static IEnumerable<ContentException> CheckAll()
    {
        var root = Runtime.Resources.Root;
        if (!Directory.Exists(root)) yield break;
        foreach (var file in Directory.EnumerateFiles(root, "*" + SkeletonLoader.Ending, SearchOption.AllDirectories).Order())
        {
            var relative = System.IO.Path.GetRelativePath(root, file).Replace('\\', '/');
            foreach (var e in Check(relative[..^SkeletonLoader.Ending.Length]).Errors) yield return e;
        }
    }

    /// <summary>Every fault of the skeleton at that path, for the content check; the skeleton when there is none.</summary>
    public static (SkeletonData? Data, IReadOnlyList<ContentException> Errors) Check(string path)
    {
        var cache = Runtime.Resources;
        var file = cache.FullPath(path + SkeletonLoader.Ending);
        if (!File.Exists(file))
            return (null, [new ContentException(path + SkeletonLoader.Ending, 0, $"no skeleton '{path}'")]);
        return SkeletonLoader.Parse(path, File.ReadAllText(file), sprite =>
        {
            cache.TrySprite(sprite, out var problem);
            return problem;
        });
    }
}
