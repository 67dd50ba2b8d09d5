using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Ui;

/// <summary>Swaps an image for its language's own version ("name_EN", "name_JP" ...) once, when it starts.</summary>
public sealed class StaticImageTranslationBehavior : Component
{
    /// <summary>The atlas drawing the pictures are taken from by id; none to load them by path.</summary>
    public string atlas = "";

    public string refName = "";
    public bool SetNativeSize = true;

    protected override void OnStart()
    {
        var language = TmpData.Instance?.Language ?? LanguageSupported.ZHCN;
        var image = GetComponent<Image>();
        if (image == null || language == LanguageSupported.ZHCN) return;
        var name = refName + "_" + language;
        var path = string.IsNullOrEmpty(atlas) ? name : atlas + "#" + name;
        image.Sprite = Runtime.Resources.SpriteExists(path) ? Runtime.Resources.Sprite(path) : null;
        if (SetNativeSize && image.Sprite != null) image.SetNativeSize();
    }
}
