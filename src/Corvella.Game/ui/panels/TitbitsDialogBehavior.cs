namespace Corvella.Game.Ui.Panels;

/// <summary>A plain modal panel whose content is all in its template; it hides the other boxes while it is up.</summary>
public sealed class TitbitsDialogBehavior : ModalDialogBehavior
{
    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = false;
        windowLayerTag = PopupDialog.PopupLayer;
    }

    public void ShowDialog()
    {
        Show();
        startShow();
        PushLayer(PopupDialog.PopupLayer);
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(false);
    }
}
