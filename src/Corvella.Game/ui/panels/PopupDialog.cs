using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Panels;

/// <summary>The message box: yes and no, or one confirming button; it hides the other boxes and menus while it is up.</summary>
public class PopupDialog : ModalDialogBehavior
{
    public const string PopupLayer = "PopupUI";
    public const string DefaultYes = "是";
    public const string DefaultNo = "否";
    public const string DefaultOkTitle = "请确认！";
    public const string DefaultOk = "确认";

    public Label? title;

    /// <summary>What is drawn behind the title (its ribbon); hidden with it.</summary>
    public Node? titleFrame;

    /// <summary>When the box closes: true closes the panels it covered, false brings them back, whatever the answer.</summary>
    public bool yesClose;

    /// <summary>The back action answers NO.</summary>
    public bool allowNoCancel = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = false;
        windowLayerTag = PopupLayer;
    }

    public void ShowDialogYesNo(string desc, string titleText, string yesdesc, string nodesc, bool yesClose, bool noCancel)
    {
        Show();
        this.yesClose = yesClose;
        allowNoCancel = noCancel;
        if (this.desc != null) this.desc.Text = desc;
        if (title != null)
        {
            var hasTitle = !string.IsNullOrEmpty(titleText);
            title.Node.SetActive(hasTitle);
            titleFrame?.SetActive(hasTitle);
            title.Text = titleText;
        }
        if (cancelButton != null) EnableButton(cancelButton, false);
        if (closeButton != null) EnableButton(closeButton, false);
        SetButtonText(yesButton, yesdesc, DefaultYes);
        SetButtonText(noButton, nodesc, DefaultNo);
        startShow();
        PushLayer(PopupLayer);
    }

    public void ShowDialogOK(string desc, string titleText, string okDesc)
    {
        if (this.desc != null) this.desc.Text = desc;
        if (closeButton != null) closeButton.Interactable = allowCancel;
        SetAllowCancel(false);
        if (title != null)
        {
            title.Node.SetActive(true);
            titleFrame?.SetActive(true);
            title.Text = string.IsNullOrEmpty(titleText) ? DefaultOkTitle.Translate() : titleText;
        }
        // The hidden no button keeps its own flag, so the back action still answers NO on a one-button box.
        noButton?.Node.SetActive(false);
        var confirm = okButton ?? yesButton;
        if (okButton != null)
        {
            okButton.Node.SetActive(true);
            yesButton?.Node.SetActive(false);
        }
        else yesButton?.Node.SetActive(true);
        SetButtonText(confirm, okDesc, DefaultOk);
        Show();
        startShow();
        PushLayer(PopupLayer);
    }

    public void SetAllowCancel(bool allow)
    {
        allowCancel = allow;
        if (cancelButton != null) EnableButton(cancelButton, allow);
    }

    static void SetButtonText(Button? button, string text, string fallback)
    {
        var label = button?.Node.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = string.IsNullOrEmpty(text) ? fallback.Translate() : text;
    }

    public override void OnYesClicked()
    {
        PanelSound.Play(PanelSound.BoxClick);
        base.OnYesClicked();
    }

    public override void OnNoClicked()
    {
        PanelSound.Play(PanelSound.BoxClick);
        base.OnNoClicked();
    }

    public override void OnOkClicked()
    {
        PanelSound.Play(PanelSound.BoxClick);
        base.OnOkClicked();
    }

    /// <summary>The modal back action, then NO when the box allows it; no sound.</summary>
    public override void OnCancel()
    {
        base.OnCancel();
        if (allowNoCancel && !isTransitioning && noButton != null && CG.Interactable && noButton.Interactable)
        {
            InteractResult = ButtonType.NO;
            startClose();
        }
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(yesClose);
    }
}
