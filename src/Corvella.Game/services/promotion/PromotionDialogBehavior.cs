using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Services.Promotion;

/// <summary>The title's promotion dialog: the game's PC edition and two other works, each behind a link.</summary>
public class PromotionDialogBehavior : PopupDialog, IPointerClickHandler
{
    public const string TemplatePath = "Prefabs/Dialogs/PromotionDialog";
    public const string SteamLink = "steam";

    public Label? steamText;
    public Label? product1Text;
    public Label? product2Text;

    /// <summary>The link ids of the two other works, as their labels write them.</summary>
    public string product1Id = "notebook";
    public string product2Id = "postcards";

    public PromotionDialogBehavior() => allowNoCancel = true;

    public void ShowDialog()
    {
        Show();
        startShow();
        PushLayer(windowLayerTag);
    }

    /// <summary>Opens the page of the link tapped; the dialog stays open.</summary>
    public virtual void OnPointerClick(PointerEventData e)
    {
        if (RichTextLinks.LinkAt(steamText, e) == SteamLink) LinkPages.Open(SteamLink);
        if (RichTextLinks.LinkAt(product1Text, e) is { } first && first == product1Id) LinkPages.Open(product1Id);
        if (RichTextLinks.LinkAt(product2Text, e) is { } second && second == product2Id) LinkPages.Open(product2Id);
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(false);
    }
}
