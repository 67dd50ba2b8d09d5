/*
 * Fills one reusable dialog from the ending table for the key it is given, setting the picture and
 * labels before the dialog is shown.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>An ending's detail: its large picture, its kind and its title.</summary>
public sealed class EndingDetailDialogBehavior : ModalDialogBehavior
{
    public const string TruthKind = "真相结局";
    public const string HiddenKind = "隐藏结局";
    public const string PicturePrefix = "UI/Truth/";

    public Image? img;
    public Label? title;

    protected override void OnCreate()
    {
        base.OnCreate();
        // EndingPageBehavior keeps one reference to this dialog and opens it again for other
        // endings, so closing must not destroy it.
        destroyOnClose = false;
    }

    public void ShowDialog(string key)
    {
        var ending = GlobalDB.EndingData.GetValueOrDefault(key);
        if (img != null) img.Sprite = Utils.LoadSprite(PicturePrefix + key);
        // This label carries the kind, while the ending's own title goes to desc; a key missing
        // from the table reads as HiddenKind.
        if (title != null) title.Text = (ending?.Catagory == EndingCatagory.Truth ? TruthKind : HiddenKind).Translate();
        if (desc != null) desc.Text = (ending?.Title ?? "").Translate();
        Show();
        startShow();
    }
}
