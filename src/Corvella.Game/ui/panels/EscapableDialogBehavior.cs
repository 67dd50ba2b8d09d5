using Corvella.Engine;
using Corvella.Engine.Input;

namespace Corvella.Game.Ui.Panels;

/// <summary>A panel that the Escape key closes while it is the newest window on the shortcut stack.</summary>
public abstract class EscapableDialogBehavior : BasePanelBehavior, IShortCutHandler
{
    public abstract void OnClose();

    public abstract void OnShow();

    /// <summary>Takes the press only when it was Escape: closes the panel and tells the stack to let it go.</summary>
    public bool OnShortCutClicked()
    {
        if (!Runtime.Input.KeyDownThisFrame(Key.Escape)) return false;
        OnClose();
        return true;
    }
}
