using Corvella.Engine.Routines;

namespace Corvella.Engine.Scene;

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
