using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Ui.Panels;

/// <summary>
/// A modal dialog: optional answer buttons, the answer, an animated show and close, the back action, and the wait
/// on which a flow blocks until the player answers.
/// </summary>
public partial class ModalDialogBehavior : BasePanelBehavior
{
    public const string ModalLayer = "CommonUI";
    public const string BackAction = "UICancel";

    public Label? desc;
    public Button? cancelButton;
    public Button? yesButton;
    public Button? noButton;
    public Button? closeButton;
    public Button? okButton;

    /// <summary>The control selected first for key navigation.</summary>
    public Selectable? firstSelectedObj;
    public bool hasDefaultSelection;

    /// <summary>The container of a subclass's own content.</summary>
    public Node? contentRoot;

    /// <summary>The window that scales (SCALE) and whose anchors move (SLIDE).</summary>
    public Node? windowRoot;

    /// <summary>The part whose width grows and shrinks (SLIDE).</summary>
    public Node? viewPortRoot;

    public DialogTransitionType transition = DialogTransitionType.SCALE;
    public bool isTransitioning;

    /// <summary>Read only by the message box; the modal back action follows the cancel button instead.</summary>
    public bool allowCancel = true;

    CanvasGroup cg = null!;
    ButtonType interactResult = ButtonType.UNKNOW;
    Action? backHandler;

    public CanvasGroup CG => cg;

    public ButtonType InteractResult { get => interactResult; set => interactResult = value; }

    /// <summary>The modal set-up; subclasses run it first, then set their own layer, close and cancel rules.</summary>
    protected override void OnCreate()
    {
        cg = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        yesButton?.OnClick.AddListener(() => OnYesClicked());
        noButton?.OnClick.AddListener(() => OnNoClicked());
        cancelButton?.OnClick.AddListener(() => OnCancelClicked());
        okButton?.OnClick.AddListener(() => OnOkClicked());
        closeButton?.OnClick.AddListener(() => OnCloseClicked());
        destroyOnClose = true;
        transition = DialogTransitionType.SCALE;
        windowLayerTag = ModalLayer;
    }

    public virtual void OnYesClicked() => Answer(ButtonType.YES);

    public virtual void OnNoClicked() => Answer(ButtonType.NO);

    public virtual void OnCancelClicked() => Answer(ButtonType.CANCEL);

    public virtual void OnCloseClicked() => Answer(ButtonType.CLOSE);

    public virtual void OnOkClicked() => Answer(ButtonType.YES);

    protected void Answer(ButtonType answer)
    {
        interactResult = answer;
        startClose();
    }

    protected override void OnEnable() => RegisterInput();

    protected override void OnDisable() => UnregisterInput();

    /// <summary>A dialog destroyed before it was answered (by the curtain or a scene unload) answers CANCEL, so its caller goes on.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (interactResult == ButtonType.UNKNOW) interactResult = ButtonType.CANCEL;
    }

    public virtual void RegisterInput()
    {
        Runtime.Input.SetSelected(null);
        if (hasDefaultSelection && firstSelectedObj != null) Runtime.Input.SetSelected(firstSelectedObj);
        if (!Runtime.Input.Actions.IsReady) return;
        backHandler ??= () => OnCancel();
        Runtime.Input.Actions.Add(BackAction, ActionPhase.JustReleased, backHandler);
    }

    public virtual void UnregisterInput()
    {
        if (backHandler == null || !Runtime.Input.Actions.IsReady) return;
        Runtime.Input.Actions.Remove(BackAction, ActionPhase.JustReleased, backHandler);
    }

    /// <summary>Selects the first control for key navigation when nothing is selected; no action is bound to it.</summary>
    public virtual void OnArrow()
    {
        if (!hasDefaultSelection && firstSelectedObj != null && Runtime.Input.Selected == null)
            Runtime.Input.SetSelected(firstSelectedObj);
    }

    /// <summary>The back action: does what a click on the cancel button does, when that button could take one.</summary>
    public virtual void OnCancel()
    {
        if (noButton != null && noButton.Node.ActiveInHierarchy) Runtime.Input.SetSelected(noButton);
        if (!isTransitioning && cancelButton != null && cg.Interactable && cancelButton.Interactable)
            OnCancelClicked();
    }

    /// <summary>Waits, once per step, until the dialog has an answer; read it from <see cref="InteractResult"/>.</summary>
    public IEnumerator WaitForInteract()
    {
        interactResult = ButtonType.UNKNOW;
        while (interactResult == ButtonType.UNKNOW)
        {
            if (IsDestroyed)
            {
                interactResult = ButtonType.CANCEL;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>A covered dialog comes back with its show animation.</summary>
    public override void OnCoverdResume()
    {
        Node.SetActive(true);
        startShow();
    }

    public override void Close()
    {
        windowRoot?.KillTweens(complete: true);
        base.Close();
    }

    /// <summary>Turns a button on or off: its own flag and the visibility of what it carries.</summary>
    protected static void EnableButton(Button button, bool on)
    {
        button.Interactable = on;
        foreach (var child in button.Node.Children) child.SetActive(on);
    }
}
