/*
 * Serves scenes by name by putting the scene folder in front, so "Intro" becomes the content path
 * "Scenes/Intro", and leaving the work to Content.
 */
namespace Corvella.Engine.Scene.Xml;

/// <summary>Scenes from content/Scenes/NAME.xml: a Scene element holding the roots.</summary>
public sealed class XmlSceneSource : ISceneSource
{
    const string Folder = "Scenes/";

    public bool Exists(string sceneName) => Content.TemplateExists(Folder + sceneName);

    public IReadOnlyList<Node> Build(string sceneName) => Content.BuildScene(Folder + sceneName);

    public IReadOnlyList<string> ArtNamedIn(string sceneName) => Content.ArtNamedIn(Folder + sceneName);
}
