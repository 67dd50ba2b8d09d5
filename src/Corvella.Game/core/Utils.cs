using Corvella.Engine;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Game.Core;

/// <summary>Front doors to templates, sprites, sounds and input blocking that every part of the game uses.</summary>
public static partial class Utils
{
    /// <summary>
    /// Copies the template at <paramref name="path"/> under <paramref name="parent"/>, or as a root of the loaded
    /// scene when there is none. A missing template is logged and gives none.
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

    public static T? LoadPrefabAndGetComp<T>(string path, Node? parent) where T : class =>
        LoadPrefabAndCopy(path, parent)?.GetComponent<T>();

    /// <summary>The path with the language's suffix ("_EN", "_JP" ...), unchanged in the default language.</summary>
    public static string GetLanguageBasedPath(string path)
    {
        var language = TmpData.Instance?.Language ?? LanguageSupported.NotSet;
        if (language == LanguageSupported.NotSet) language = GlobalDB.DefaultLanguage;
        return language == GlobalDB.DefaultLanguage ? path : path + "_" + language;
    }

    /// <summary>The language's own picture when there is one, else the plain one.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var localised = GetLanguageBasedPath(path);
        if (localised != path && Runtime.Resources.SpriteExists(localised)) return Runtime.Resources.Sprite(localised);
        return Runtime.Resources.SpriteExists(path) ? Runtime.Resources.Sprite(path) : null;
    }

    /// <summary>A clue piece's picture: the key up to its first '#', in the current scene's folder, else in "Common".</summary>
    public static Sprite? LoadCludPiece(string key)
    {
        var cut = key.Split('#')[0];
        var folder = TmpData.Instance?.CurrentLoadArg;
        var own = $"UI/Explore/Piece/{folder}/{cut}";
        if (Runtime.Resources.SpriteExists(own)) return Runtime.Resources.Sprite(own);
        var common = $"UI/Explore/Piece/Common/{cut}";
        return Runtime.Resources.SpriteExists(common) ? Runtime.Resources.Sprite(common) : null;
    }

    /// <summary>The atlas picture of that name: the element with that id in the atlas's drawing.</summary>
    public static Sprite? GetSpriteFromAtlasHeXie(string atlas, string name) => Runtime.Resources.Sprite(atlas + "#" + name);

    /// <summary>Destroys every child at once, last first.</summary>
    public static void RemoveAllChildObjects(Node parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--) Node.Destroy(parent.GetChild(i));
    }

    /// <summary>Destroys every child at the end of the step, last first; nothing for a missing parent.</summary>
    public static void DestroyChildren(Node? parent)
    {
        if (parent == null) return;
        var children = parent.Children.Reverse().ToArray();
        Runtime.StartRoutine(DestroyAtEndOfStep(children));
    }

    static IEnumerator<object?> DestroyAtEndOfStep(Node[] nodes)
    {
        yield return Engine.Routines.Wait.EndOfFrame;
        foreach (var n in nodes) Node.Destroy(n);
    }

    /// <summary>Switches the scene's input event system on or off; the calls do not nest.</summary>
    public static void EnableInput(bool enable) => GlobalBehavior.Instance?.UIEventSystem?.Node.SetActive(enable);
}
