using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>A scene picture shown large over the whole screen; kept between openings, it fades in and out whole.</summary>
public sealed class CGDetailDialog : ModalDialogBehavior
{
    public const string PictureFolder = "BG/";

    public Image? image;

    protected override void OnCreate()
    {
        base.OnCreate();
        transition = DialogTransitionType.FULLFADE;
        destroyOnClose = false;
    }

    public void ShowDialog(string imgName)
    {
        LoadFromImageName(imgName);
        Show();
        startShow();
    }

    /// <summary>Puts the named picture of the scene-picture folder into the image; a name with no picture leaves it empty.</summary>
    public void LoadFromImageName(string imgName)
    {
        if (image == null) return;
        var path = PictureFolder + imgName;
        image.Sprite = Runtime.Resources.SpriteExists(path) ? Runtime.Resources.Sprite(path) : null;
    }
}
