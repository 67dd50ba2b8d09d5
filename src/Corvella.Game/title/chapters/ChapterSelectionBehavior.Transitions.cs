using Corvella.Engine.Scene;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The page's slide in and out; it takes no input while either runs.</summary>
public sealed partial class ChapterSelectionBehavior
{
    public const float CloseSlideSeconds = 0.5f;
    public const float SlideOutSeconds = 0.75f;

    Node? SlidingPage => Node.Find("BG");

    CanvasGroup? StaminaGroup => Node.Find("BG/Stam")?.GetComponent<CanvasGroup>();

    public override void startShow()
    {
        isTransitioning = true;
        CG.Interactable = false;
        var record = GlobalData.Instance;
        if (record != null)
        {
            record.Sta.RemoveListener(onStamChanged);
            record.Sta.AddListener(onStamChanged, forceCall: true);
        }
        if (SlidingPage is not { } page) return;
        var close = cancelButton?.Node;
        FullPageSlide.Prepare(page, titleTrans, close, StaminaGroup);
        FullPageSlide.In(page, titleTrans, close, StaminaGroup, CloseSlideSeconds, () =>
        {
            FullPageSlide.MainScene?.HideMainScene();
            CG.Interactable = true;
            isTransitioning = false;
        });
    }

    public override void startClose()
    {
        GlobalData.Instance?.Sta.RemoveListener(onStamChanged);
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

    /// <summary>A page taken away with its scene while open must not stay on the stamina's listeners.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalData.Instance?.Sta.RemoveListener(onStamChanged);
    }

    void FinishClose()
    {
        isTransitioning = false;
        closing = false;
        Close();
    }
}
