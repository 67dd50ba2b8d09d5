using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

/// <summary>Writes every hook it receives, as "Tag.Hook", into one shared list, so that order across components shows.</summary>
public sealed class HookProbe : Component
{
    public string Tag = "";

    /// <summary>Runs inside the named hook, after it is written down.</summary>
    public Action<string>? During;

    public List<string> Log { get; set; } = new();

    void Write(string hook)
    {
        Log.Add($"{Tag}.{hook}");
        During?.Invoke(hook);
    }

    protected override void OnCreate() => Write("Create");

    protected override void OnEnable() => Write("Enable");

    protected override void OnStart() => Write("Start");

    protected override void OnUpdate() => Write("Update");

    protected override void OnLateUpdate() => Write("Late");

    protected override void OnDisable() => Write("Disable");

    protected override void OnDestroy() => Write("Destroy");
}

public static class HookProbes
{
    /// <summary>Adds a probe tagged <paramref name="tag"/> that writes into <paramref name="log"/>.</summary>
    public static HookProbe AddProbe(this Node node, string tag, List<string> log)
    {
        var probe = new HookProbe { Tag = tag, Log = log };
        node.AddComponent(probe);
        return probe;
    }

    /// <summary>Returns what was written so far and empties the log, so each phase is checked on its own.</summary>
    public static string[] Take(this List<string> log)
    {
        var taken = log.ToArray();
        log.Clear();
        return taken;
    }
}
