using Corvella.Engine.Scene;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>A title page that slides up over the whole screen and back down; it takes no input while either runs.</summary>
public abstract class FullPageDialogBehavior : ModalDialogBehavior
{
    /// <summary>How long the close tab takes to slide in, once the page has settled.</summary>
    protected abstract float CloseTabSeconds { get; }

    /// <summary>How long the page takes to slide back below the screen.</summary>
    protected abstract float SlideOutSeconds { get; }

    /// <summary>The tilted title that swings in when the page has settled.</summary>
    protected abstract Node? SlideTitle { get; }

    /// <summary>What fades in with the title.</summary>
    protected abstract CanvasGroup? SlideFading { get; }

    Node? SlidingPage => Node.Find("BG");

    public override void startShow()
    {
        isTransitioning = true;
        CG.Interactable = false;
        if (SlidingPage is not { } page) return;
        var title = SlideTitle;
        var fading = SlideFading;
        var close = cancelButton?.Node;
        FullPageSlide.Prepare(page, title, close, fading);
        FullPageSlide.In(page, title, close, fading, CloseTabSeconds, () =>
        {
            FullPageSlide.MainScene?.HideMainScene();
            CG.Interactable = true;
            isTransitioning = false;
        });
    }

    public override void startClose()
    {
        TitleSound.Play(TitleSound.CloseBook);
        isTransitioning = true;
        CG.Interactable = false;
        closing = true;
        FullPageSlide.MainScene?.ShowMainScene();
        if (SlidingPage is not { } page)
        {
            FinishClose();
            return;
        }
        FullPageSlide.Out(page, SlideOutSeconds, FinishClose);
    }

    void FinishClose()
    {
        isTransitioning = false;
        closing = false;
        Close();
    }

    /// <summary>
    /// With another dialog open in front of the page (a message, a bonus offer, an ending's detail), the back action
    /// belongs to that dialog alone, since every open dialog hears it.
    /// </summary>
    public override void OnCancel()
    {
        if (OtherDialogOpen()) return;
        base.OnCancel();
    }

    /// <summary>Closing also closes the panels the page hid when it opened.</summary>
    public override void Close()
    {
        base.Close();
        PopWindowStack(true);
    }

    bool OtherDialogOpen() =>
        DialogLayers.SelectMany(OpenPanels).Any(p => p != this && !p.IsDestroyed && p.Node.ActiveInHierarchy);

    /// <summary>The layers that dialogs open in: the modal default and the message boxes'.</summary>
    static readonly string[] DialogLayers = [ModalLayer, PopupDialog.PopupLayer];
}
