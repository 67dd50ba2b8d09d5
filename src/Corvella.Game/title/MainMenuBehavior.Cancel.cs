using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The back action on the menu asks whether to quit the game.</summary>
public partial class MainMenuBehavior
{
    public const string QuitQuestion = "要退出游戏吗？";
    public const string QuitTitle = "请确认！";

    Action? cancelHandler;

    protected override void OnEnable()
    {
        if (!Runtime.Input.Actions.IsReady) return;
        cancelHandler ??= onCancel;
        Runtime.Input.Actions.Add(ModalDialogBehavior.BackAction, ActionPhase.JustReleased, cancelHandler);
    }

    protected override void OnDisable()
    {
        if (cancelHandler == null || !Runtime.Input.Actions.IsReady) return;
        Runtime.Input.Actions.Remove(ModalDialogBehavior.BackAction, ActionPhase.JustReleased, cancelHandler);
    }

    /// <summary>
    /// Only while the menu can be used, and never while a modal dialog is up (the options menu, the help): the same
    /// back action closes that dialog and must not also ask to quit.
    /// </summary>
    public virtual void onCancel()
    {
        if (!Node.ActiveInHierarchy || !mainMenuCg.Interactable || AnyModalDialogOpen()) return;
        mainMenuCg.Interactable = false;
        GlobalBehavior.Instance?.StartRoutine(onCancelCor());
    }

    static bool AnyModalDialogOpen() =>
        Runtime.SceneGraph.Roots.Any(r => r.GetComponentsInChildren<ModalDialogBehavior>().Count > 0);

    public IEnumerator onCancelCor()
    {
        var box = Utils.ShowYesNoDialog(QuitQuestion.Translate(), QuitTitle.Translate(), "", "", false, true);
        if (box != null)
        {
            yield return box.WaitForInteract();
            if (box.InteractResult == ButtonType.YES) Runtime.Platform.Quit();
        }
        if (!IsDestroyed) mainMenuCg.Interactable = true;
    }
}
