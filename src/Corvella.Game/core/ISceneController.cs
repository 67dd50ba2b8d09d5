using System.Collections;

namespace Corvella.Game.Core;

/// <summary>The controller on a scene's "SceneController" object, driven by the scene switch.</summary>
public interface ISceneController
{
    /// <summary>Wires the scene, once, right after it loaded and before the curtain opens.</summary>
    void Prepare();

    /// <summary>The scene's opening; runs on the persistent controller while the curtain opens.</summary>
    IEnumerator Ready();

    /// <summary>
    /// Pictures the scene shows only later in play (a page opened from a menu, a result), by sprite path: they are
    /// read behind the loading screen, so that no frame of play reads them.
    /// </summary>
    IEnumerable<string> ArtShownLater() => [];

    /// <summary>Templates the scene copies only later in play; built once behind the loading screen for the same reason.</summary>
    IEnumerable<string> TemplatesShownLater() => [];
}
