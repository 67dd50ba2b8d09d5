namespace Corvella.Engine.Scene;

/// <summary>Builds the roots of a scene by name; the content layer supplies it.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Builds the scene's roots, detached; the manager makes them live.</summary>
    IReadOnlyList<Node> Build(string sceneName);

    /// <summary>The pictures and skeletons the scene's building will read, so that they can be read beforehand.</summary>
    IReadOnlyList<string> ArtNamedIn(string sceneName) => [];
}
