using System.Runtime.CompilerServices;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

public sealed partial class Timeline
{
    const string FileEnding = ".xml";

    // Parsed timelines belong to the resource cache they were read through, so a reset runtime reads afresh.
    static readonly ConditionalWeakTable<ResourceCache, Dictionary<string, Timeline>> loaded = new();

    /// <summary>
    /// The timeline at a content path ("Timelines/Cast" is content/Timelines/Cast.xml), parsed once; a missing or
    /// faulty file throws a <see cref="ContentException"/>.
    /// </summary>
    public static Timeline Load(string path)
    {
        var cache = loaded.GetOrCreateValue(Runtime.Resources);
        if (cache.TryGetValue(path, out var found)) return found;
        var timeline = Parse(path, ReadFile(path));
        cache[path] = timeline;
        return timeline;
    }

    public static bool Exists(string path) => File.Exists(Runtime.Resources.FullPath(path + FileEnding));

    /// <summary>Every fault of the timeline at a content path, in file order; none when it is sound.</summary>
    public static IReadOnlyList<ContentException> Validate(string path)
    {
        if (!Exists(path)) return [Missing(path)];
        TimelineParser.Parse(path, ReadFile(path), out var errors);
        return errors;
    }

    static string ReadFile(string path) =>
        Exists(path) ? File.ReadAllText(Runtime.Resources.FullPath(path + FileEnding)) : throw Missing(path);

    static ContentException Missing(string path) => new(path + FileEnding, 0, $"no timeline '{path}'");
}
