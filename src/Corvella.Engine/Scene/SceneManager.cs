namespace Corvella.Engine.Scene;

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
