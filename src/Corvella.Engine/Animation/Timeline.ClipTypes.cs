namespace Corvella.Engine.Animation;

public sealed partial class Timeline
{
    static readonly Dictionary<string, Func<TimelineClipData, TimelineClipBehaviour>> clipTypes = new(StringComparer.Ordinal);

    /// <summary>
    /// Lets timelines hold tracks of the game's own clips: an element named <paramref name="name"/> whose
    /// <c>Clip</c> children are made by <paramref name="factory"/>, once when the file is read (to check its
    /// attributes) and once for every player that plays it. A name already taken is refused.
    /// </summary>
    public static void RegisterClipType(string name, Func<TimelineClipData, TimelineClipBehaviour> factory)
    {
        if (TimelineParser.BuiltInTracks.Contains(name) || !clipTypes.TryAdd(name, factory))
            throw new InvalidOperationException($"a timeline track called '{name}' already exists");
    }

    internal static Func<TimelineClipData, TimelineClipBehaviour>? ClipFactory(string name) => clipTypes.GetValueOrDefault(name);

    internal static void ForgetClipTypes() => clipTypes.Clear();
}
