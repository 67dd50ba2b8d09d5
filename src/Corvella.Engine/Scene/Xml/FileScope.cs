namespace Corvella.Engine.Scene.Xml;

/// <summary>The file a node was written in, and what a path starting with '/' starts from there.</summary>
sealed class FileScope(string file)
{
    public string File { get; } = file;

    /// <summary>A template's root node, known once it is built.</summary>
    public Node? Root { get; set; }

    /// <summary>A scene's roots: there "/Name" starts at the root called Name.</summary>
    public IReadOnlyList<Node>? SceneRoots { get; set; }
}
