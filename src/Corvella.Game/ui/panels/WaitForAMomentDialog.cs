using System.Collections;
using Corvella.Engine;

namespace Corvella.Game.Ui.Panels;

/// <summary>
/// The please-wait dialog: polls a condition once per step, can show itself only after a delay and can offer a
/// cancel button; the outcome (0 done, -1 cancelled) goes to a callback.
/// </summary>
public sealed class WaitForAMomentDialog : ModalDialogBehavior
{
    public const int Done = 0;
    public const int Cancelled = -1;

    public Func<bool>? onWait;
    public Action<int>? onDone;
    public bool cancellable;
    public bool cancelled;

    /// <summary>The window has been shown; false while a delayed show is pending.</summary>
    public bool show;

    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = false;
        windowLayerTag = PopupDialog.PopupLayer;
    }

    public IEnumerator ShowCancelable(string title, bool canBeCancel, Func<bool> pred, Action<int>? onDone, float showDelay)
    {
        this.onDone = onDone;
        if (desc != null) desc.Text = title;
        cancelled = false;
        onWait = pred;
        Show();
        cancellable = canBeCancel;
        if (showDelay > 0)
        {
            show = false;
            windowRoot?.SetActive(false);
            CallLater(showDelay, delayShow);
        }
        else
        {
            startShow();
            show = true;
        }
        if (cancelButton != null) EnableButton(cancelButton, cancellable);
        yield return Poll();
    }

    public IEnumerator ShowWithCountDown(string title, float cancelEnableCountDown, Func<bool> pred, Action<int>? onDone)
    {
        onWait = pred;
        this.onDone = onDone;
        if (desc != null) desc.Text = title;
        cancelled = false;
        if (cancelButton != null) EnableButton(cancelButton, false);
        Show();
        StartRoutine(EnableCancelAfter(cancelEnableCountDown));
        return Poll();
    }

    IEnumerator EnableCancelAfter(float seconds)
    {
        var counter = 0f;
        while (counter <= seconds)
        {
            yield return null;
            counter += Time.DeltaTime;
        }
        if (cancelButton != null) EnableButton(cancelButton, true);
    }

    void delayShow()
    {
        windowRoot?.SetActive(true);
        if (cancelButton != null) cancelButton.Interactable = cancellable;
        startShow();
        show = true;
    }

    IEnumerator Poll()
    {
        while (true)
        {
            if (onWait != null && onWait())
            {
                onDone?.Invoke(Done);
                // A dialog that went with the curtain has nothing left to close, but its caller still waited.
                if (IsDestroyed) yield break;
                if (show) startClose();
                else Close();
                yield break;
            }
            if (cancelled)
            {
                onDone?.Invoke(Cancelled);
                InteractResult = ButtonType.CANCEL;
                yield break;
            }
            yield return null;
        }
    }

    public override void OnCancelClicked()
    {
        cancelled = true;
        base.OnCancelClicked();
    }

    /// <summary>Closes with the animation; for content that wants a way out.</summary>
    public void StartClose() => startClose();

    public override void Close()
    {
        if (!show) CancelCalls();
        base.Close();
    }
}
