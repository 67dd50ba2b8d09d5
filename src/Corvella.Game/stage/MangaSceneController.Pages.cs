using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Story;

namespace Corvella.Game.Stage;

/// <summary>What the page scroller's events unlock, the free-scroll and investigation switches, and the judge button.</summary>
public sealed partial class MangaSceneController
{
    public const float JudgeButtonSeconds = 0.3f;
    public const string ThinkingPortrait = "思考";
    public const string QuestionBeep = "bp2";
    /// <summary>The magnifier's loops, one per track from track 0; named in the scene.</summary>
    public string[] judgeAnimations = [];

    /// <summary>The magnifier's own loop, played when it has none of the named ones.</summary>
    public string judgeIdleAnimation = "idle";

    int lastCentredPage;

    void SubscribePageEvents()
    {
        backgroudScroll.DragStarted.AddListener(() => OnPageSelecting());
        horizontalScrollSnap.OnBeginSnap.AddListener(_ =>
        {
            OnPageSelected();
            OnPageCentering();
        });
        horizontalScrollSnap.OnSnapped.AddListener(page =>
        {
            var previous = lastCentredPage;
            lastCentredPage = page;
            OnPageCentered(page, previous);
        });
    }

    void OnPageSelecting()
    {
        if (isFreeMode) LockMoving(true);
    }

    void OnPageCentering()
    {
        if (isFreeMode) LockMoving(true);
    }

    void OnPageSelected()
    {
        if (isFreeMode && !FirstGuideOn) LockMoving(false);
    }

    /// <summary>A page has come to rest at <paramref name="centred"/> (0-based), arriving from <paramref name="previous"/>.</summary>
    void OnPageCentered(int centred, int previous)
    {
        pageChangedEndFlag = true;
        Log.Info($"Page: {centred + 1}");
        if (FirstGuideOn) return;
        if (isFreeMode)
        {
            LockMoving(false);
            dialogReplayButton?.Node.SetActive(true);
        }
        var tmp = TmpData.Instance!;
        if (centred + 1 != totalPages)
        {
            tmp.AllowDrag = false;
            JudgeBtnAnim(false);
            return;
        }
        tmp.AllowDrag = true;
        JudgeBtnAnim(true);
        dialogReplayButton?.Node.SetActive(false);
        if (centred != previous) TruthSay(ThinkingPortrait, (StageRow?.question ?? "").Translate(), QuestionBeep);
    }

    // While pages move, nothing on them, in the middle or in the item bar reacts.
    void LockMoving(bool locked)
    {
        BottomCg.Interactable = !locked;
        StageCg.Interactable = !locked;
        MiddleDummyCg.Interactable = !locked && !JudgeHeldByStory;
    }

    public void EnableFreeScroll(bool enable)
    {
        isFreeMode = enable;
        backgroudScroll.Horizontal = enable;
    }

    /// <summary>Switches every page's hotspots and badges on or off.</summary>
    public void EnableInvestigate(bool enable)
    {
        foreach (var page in contentRoot.Children)
            foreach (var name in new[] { WidgetRootName, EndingWidgetRootName })
                if (page.Find(name)?.GetComponent<Engine.Scene.CanvasGroup>() is { } cg)
                {
                    cg.Interactable = enable;
                    cg.BlocksRaycasts = enable;
                }
    }

    /// <summary>Pops the judge button in or out; a call while the other animation runs finishes that one first.</summary>
    public void JudgeBtnAnim(bool show)
    {
        if (judgeButton == null) return;
        var rect = judgeButton.Node;
        // Finishing rather than dropping it: a hide cut short would leave the button up, half-sized and dead.
        rect.KillTweens(complete: true);
        if (show)
        {
            if (rect.ActiveSelf) return;
            rect.SetActive(true);
            judgeButton.Interactable = true;
            StartJudgeAnimation();
            rect.Scale = Vector2.Zero;
            rect.TweenScale(1, JudgeButtonSeconds).SetEase(Ease.OutBack);
            return;
        }
        if (!rect.ActiveSelf) return;
        judgeButton.Interactable = false;
        rect.Scale = Vector2.One;
        rect.TweenScale(0, JudgeButtonSeconds).SetEase(Ease.InBack).OnComplete(() => rect.SetActive(false));
    }

    void StartJudgeAnimation()
    {
        if (judgeAnim == null) return;
        judgeAnim.ClearTracks();
        var any = false;
        for (var track = 0; track < judgeAnimations.Length; track++)
        {
            if (!judgeAnim.HasAnimation(judgeAnimations[track])) continue;
            judgeAnim.SetAnimation(track, judgeAnimations[track], loop: true);
            any = true;
        }
        if (!any && judgeAnim.HasAnimation(judgeIdleAnimation)) judgeAnim.SetAnimation(0, judgeIdleAnimation, loop: true);
    }

    /// <summary>A remark in the narration bar; beside a shown judge button it keeps the shorter width, so no word hides under it.</summary>
    public void NarrationSay(string portrait, string text, string beepKey)
    {
        narrationSayDialog.SayNarrationManga(portrait, text, beepKey);
        if (judgeButton != null && judgeButton.Node.ActiveSelf)
            narrationSayDialog.GetWritter().Node.SizeDelta = NarrationSayDialogBehavior.TruthTextSize;
    }

    public void TruthSay(string portrait, string text, string beepKey) => narrationSayDialog.SayNarrationTruth(portrait, text, beepKey);
}
