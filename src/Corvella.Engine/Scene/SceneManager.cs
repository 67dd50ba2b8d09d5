using Corvella.Engine.Routines;

namespace Corvella.Engine.Scene;

/// <summary>Builds the roots of a scene by name; the content layer supplies it.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Builds the scene's roots, detached; the manager makes them live.</summary>
    IReadOnlyList<Node> Build(string sceneName);
}

/// <summary>Loads scenes, replacing the loaded one; roots kept across scenes stay.</summary>
public sealed class SceneManager
{
    public ISceneSource? Source { get; set; }

    /// <summary>The scene loaded last.</summary>
    public string? Current { get; private set; }

    /// <summary>Raised after the old scene's roots are destroyed.</summary>
    public event Action<string?>? Unloaded;

    /// <summary>Raised once the new scene's roots are live.</summary>
    public event Action<string>? Loaded;

    /// <summary>Starts replacing the loaded scene; the returned wait ends when the new scene is live.</summary>
    public SceneLoad LoadAsync(string sceneName)
    {
        var load = new SceneLoad(sceneName);
        Runtime.Routines.Start(null, load.Run(this));
        return load;
    }

    /// <summary>Replaces the loaded scene within the call.</summary>
    public void Load(string sceneName)
    {
        UnloadCurrent();
        BuildAndActivate(sceneName);
    }

    internal void UnloadCurrent()
    {
        var old = Current;
        Runtime.SceneGraph.DestroySceneRoots();
        Unloaded?.Invoke(old);
    }

    internal void BuildAndActivate(string sceneName)
    {
        var source = Source ?? throw new InvalidOperationException("no scene source");
        var roots = source.Build(sceneName);
        Current = sceneName;
        foreach (var r in roots) Runtime.SceneGraph.AddRoot(r);
        Loaded?.Invoke(sceneName);
    }
}

/// <summary>A scene load in progress; yield it to wait for the end.</summary>
public sealed class SceneLoad(string sceneName) : IWait
{
    public string SceneName { get; } = sceneName;

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public bool KeepWaiting => !IsDone;

    internal System.Collections.IEnumerator Run(SceneManager manager)
    {
        // The old scene goes in one step and the new one is built in the next, so the loading screen gets a frame.
        yield return null;
        manager.UnloadCurrent();
        yield return null;
        try
        {
            manager.BuildAndActivate(SceneName);
        }
        catch (Exception e)
        {
            Error = e;
            Runtime.ReportException(e, $"loading scene '{SceneName}'");
        }
        IsDone = true;
    }
}
