using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Core;

/// <summary>Front doors to templates, sprites and input blocking that every part of the game uses.</summary>
public static partial class Utils
{
    /// <summary>
    /// Copies the template at <paramref name="path"/> under <paramref name="parent"/>, or as a root of the loaded
    /// scene when there is none. A missing or broken template is logged and gives none.
    /// </summary>
    public static Node? LoadPrefabAndCopy(string path, Node? parent)
    {
        if (!Content.TemplateExists(path))
        {
            Log.Error("Load prefab fall:" + path);
            return null;
        }
        var copy = Content.Instantiate(path, parent);
        if (parent == null) Runtime.SceneGraph.AddRoot(copy);
        return copy;
    }
}
