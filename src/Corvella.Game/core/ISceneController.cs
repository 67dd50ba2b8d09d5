using System.Collections;

namespace Corvella.Game.Core;

/// <summary>The controller on a scene's "SceneController" object, driven by the scene switch.</summary>
public interface ISceneController
{
    /// <summary>Wires the scene, once, right after it loaded and before the curtain opens.</summary>
    void Prepare();

    /// <summary>The scene's opening; runs on the persistent controller while the curtain opens.</summary>
    IEnumerator Ready();
}
