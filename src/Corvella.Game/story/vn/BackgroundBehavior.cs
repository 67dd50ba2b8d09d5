using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Core;
using Corvella.Game.Data;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// The stage's background holder: one background at a time, built from a template of its own or drawn from a
/// picture, and scrolled by the player when it is larger than the screen.
/// </summary>
public class BackgroundBehavior : Component
{
    /// <summary>Background templates are found at this prefix plus the key; the key brings its own separator.</summary>
    public const string TemplatePrefix = "Prefabs/BG";
    public const string StaticTemplate = "Prefabs/StaticBG";
    public const string SpriteFolder = "BG/";
    public const string BlackKey = "black";
    public const string WhiteKey = "white";

    /// <summary>A solid background covers the whole adapted screen.</summary>
    public static readonly Vector2 SolidSize = new(GlobalDB.SCREEN_WIDTH, GlobalDB.SCREEN_HEIGHT);

    public ScrollRect? view;
    public Node root = null!;
    public Node? child;
    bool bound;

    public ScrollRect? ScrollView => Bind().view;

    public Node? GetBG() => child;

    protected override void OnCreate() => Bind();

    // Calls may come before the holder was ever shown, when its creation hook has not run yet.
    BackgroundBehavior Bind()
    {
        if (bound) return this;
        bound = true;
        view = Node.GetComponent<ScrollRect>();
        root = view?.Node ?? Node;
        return this;
    }

    /// <summary>Replaces the background by the one of that key; an empty key leaves none.</summary>
    public virtual void SetBG(string? key, Vector2 wh)
    {
        Bind();
        Clear();
        if (string.IsNullOrEmpty(key)) return;
        var path = TemplatePrefix + key;
        var localised = Utils.GetLanguageBasedPath(path);
        child = CopyTemplate(localised);
        if (child == null && localised != path) child = CopyTemplate(path);
        var scroll = child != null;
        if (child == null) child = MakeStatic(key, wh);
        EnableScroll(scroll);
        if (view != null) view.Content = child;
    }

    // Most keys name a picture and have no template: the miss is noted in the loader's words, but it is no error.
    Node? CopyTemplate(string path)
    {
        if (Content.TemplateExists(path)) return Utils.LoadPrefabAndCopy(path, root);
        Log.Warning("Load prefab fall:" + path);
        return null;
    }

    Node? MakeStatic(string key, Vector2 wh)
    {
        var copy = Utils.LoadPrefabAndCopy(StaticTemplate, root);
        if (copy?.GetComponent<Image>() is not { } image) return copy;
        if (key is BlackKey or WhiteKey)
        {
            image.Sprite = null;
            image.Color = key == BlackKey ? SKColors.Black : SKColors.White;
            copy.SetSize(SolidSize);
            return copy;
        }
        // A missing picture leaves the image empty, sized by the caller or not at all.
        image.Sprite = Utils.LoadSprite(SpriteFolder + key);
        if (wh.X > 0 && wh.Y > 0) copy.SetSize(wh);
        else image.SetNativeSize();
        return copy;
    }

    public virtual void SetColor(SKColor c)
    {
        if (child?.GetComponent<Image>() is { } image) image.Color = c;
    }

    /// <summary>The background image's colour; black without a background.</summary>
    public SKColor GetColor() => child?.GetComponent<Image>()?.Color ?? SKColors.Black;

    /// <summary>Lets the player scroll along each axis on which the background is larger than the screen.</summary>
    public virtual void EnableScroll(bool enable)
    {
        Bind();
        if (child == null || view == null) return;
        var size = child.Size;
        view.Horizontal = enable && size.X > GlobalDB.SCREEN_WIDTH;
        view.Vertical = enable && size.Y > GlobalDB.SCREEN_HEIGHT;
    }

    public virtual void Clear()
    {
        if (child == null) return;
        if (view != null && view.Content == child) view.Content = null;
        Node.Destroy(child);
        child = null;
    }
}
