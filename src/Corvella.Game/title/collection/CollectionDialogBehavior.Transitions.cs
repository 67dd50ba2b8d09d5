using Corvella.Engine.Scene;

namespace Corvella.Game.Title;

/// <summary>The collection's slide in and out; it takes no input while either runs.</summary>
public sealed partial class CollectionDialogBehavior
{
    public const float CloseSlideSeconds = 0.4f;
    public const float SlideOutSeconds = 0.5f;

    Node? SlidingPage => Node.Find("BG");

    public override void startShow()
    {
        isTransitioning = true;
        CG.Interactable = false;
        if (SlidingPage is not { } page) return;
        var title = titleDesc?.Node.Parent;
        var counter = numText?.Node.Parent?.GetComponent<CanvasGroup>();
        var close = cancelButton?.Node;
        FullPageSlide.Prepare(page, title, close, counter);
        FullPageSlide.In(page, title, close, counter, CloseSlideSeconds, () =>
        {
            isTransitioning = false;
            FullPageSlide.MainScene?.HideMainScene();
            CG.Interactable = true;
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
}
