using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

public sealed partial class TimelinePlayer
{
    readonly Dictionary<string, Node> boundInCode = new(StringComparer.Ordinal);
    readonly HashSet<string> muted = new(StringComparer.Ordinal);
    TimelineTrackRun[]? runs;

    /// <summary>Binds the tracks called <paramref name="trackName"/> to <paramref name="node"/> in place of their target; none goes back to it.</summary>
    public void SetBinding(string trackName, Node? node)
    {
        RequireTrack(trackName);
        if (node == null) boundInCode.Remove(trackName);
        else boundInCode[trackName] = node;
        foreach (var run in RunsOf(trackName)) run.Binding = Bind(run);
    }

    /// <summary>The node the tracks called <paramref name="trackName"/> work on now; none when not yet bound or not found.</summary>
    public Node? GetBinding(string trackName)
    {
        RequireTrack(trackName);
        EnsureRuns();
        return RunsOf(trackName).FirstOrDefault()?.Binding;
    }

    /// <summary>
    /// A muted track does nothing: its clips stop, its markers do not fire, its nodes are left alone. Every track
    /// of that name is muted, in this asset and the next; a name no track has mutes nothing.
    /// </summary>
    public void SetMuted(string trackName, bool mute)
    {
        if (mute) muted.Add(trackName);
        else muted.Remove(trackName);
        foreach (var run in RunsOf(trackName))
        {
            if (mute && !run.Muted) run.Halt();
            run.Muted = mute;
        }
    }

    public bool IsMuted(string trackName) => muted.Contains(trackName);

    void RequireTrack(string trackName)
    {
        if (asset != null && !asset.Tracks.Any(t => t.Name == trackName))
            throw new ArgumentException($"the timeline '{asset.Path}' has no track '{trackName}'", nameof(trackName));
    }

    IEnumerable<TimelineTrackRun> RunsOf(string trackName) => runs?.Where(r => r.Track.Name == trackName) ?? [];

    void EnsureRuns()
    {
        if (runs != null || asset == null) return;
        runs = asset.Tracks.Select(t => t.CreateRun(this)).ToArray();
        foreach (var run in runs)
        {
            run.Binding = Bind(run);
            run.Muted = muted.Contains(run.Track.Name);
        }
    }

    Node? Bind(TimelineTrackRun run)
    {
        var track = run.Track;
        var node = boundInCode.GetValueOrDefault(track.Name) ?? (track.Target == null ? null : Walk(Node, track.Target));
        var place = $"{asset!.Path}.xml:{track.Line}: track '{track.Name}'";
        if (node == null && track.Target != null)
            Log.Error($"{place}: no node '{track.Target}' from '{Node.Path}'");
        else if (node != null && run.Check(node) is { } problem)
            Log.Error($"{place}: {problem}");
        return node;
    }

    /// <summary>A path from the player's node; a leading "/" starts at the root of the player's tree.</summary>
    static Node? Walk(Node from, string path) => (path.StartsWith('/') ? from.Root : from).FollowPath(path);
}
