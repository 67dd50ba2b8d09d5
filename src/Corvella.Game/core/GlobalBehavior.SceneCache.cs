using Corvella.Engine;
using Corvella.Engine.Scene;

namespace Corvella.Game.Core;

/// <summary>The cache of well-known scene objects, emptied at every switch and scene unload.</summary>
public sealed partial class GlobalBehavior
{
    readonly Dictionary<string, object> tmpObjectPool = new();

    /// <summary>The root of the scene's main panels and dialogs.</summary>
    public Node? UIRoot => Lookup("UIRoot", () => Runtime.SceneGraph.Find("UICanvas/UIRoot"));

    /// <summary>The canvas group of the scene's interface canvas.</summary>
    public CanvasGroup? UICg => Lookup("UICg", () => Runtime.SceneGraph.Find("UICanvas")?.GetComponent<CanvasGroup>());

    /// <summary>The scene's input switch: while its object is inactive the interface ignores the pointer and keys.</summary>
    public UIEventSystem? UIEventSystem => Lookup("UIEventSystem", () =>
        (Runtime.SceneGraph.Find(Core.UIEventSystem.MappedObjectName) ?? Runtime.SceneGraph.Find(Core.UIEventSystem.ObjectName))
            ?.GetComponent<UIEventSystem>());

    /// <summary>The parent of off-screen character renders.</summary>
    public Node? OffScreenRTRoot => Lookup("OffScreenRTRoot", () => Runtime.SceneGraph.Find("/OffScreenRenderRoot/"));

    public ISceneController? GetCurrentSceneController() =>
        Lookup("SceneController", () => Runtime.SceneGraph.Find("SceneController")?.GetComponent<ISceneController>());

    public T? GetCurrentSceneController<T>() where T : class, ISceneController => GetCurrentSceneController() as T;

    T? Lookup<T>(string key, Func<T?> find) where T : class
    {
        if (tmpObjectPool.TryGetValue(key, out var cached) && cached is T hit && IsLive(hit)) return hit;
        var found = find();
        if (found == null) return null;
        tmpObjectPool[key] = found;
        return found;
    }

    static bool IsLive(object o) => o switch
    {
        Node n => !n.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };

    void ClearSceneCache() => tmpObjectPool.Clear();
}
