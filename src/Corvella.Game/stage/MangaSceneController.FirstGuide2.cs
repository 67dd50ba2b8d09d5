/*
 * Plays the tutorial's second half when RunGuide2 asks for it through ShowGuide2. FirstGuidePart2
 * locks scrolling, hides slot B and the judge button, and asks whether to explain the quick
 * switch. GuideQuickSwitch runs on YES alone, while EndFirstGuide runs on each path and reverses
 * the locks of both parts.
 */
using System.Collections;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>
/// The tutorial's second part, after the first successful judgement: the quick switch of slot A. It ends the
/// tutorial whatever the answer to its question, and gives the stage back whole.
/// </summary>
public sealed partial class MangaSceneController
{
    public const string GuideAdvancedQuestion = "要看进阶说明吗？<br>（关于快捷操作）";

    partial void ShowGuide2(ref IEnumerator? guide) => guide = FirstGuidePart2();

    IEnumerator FirstGuidePart2()
    {
        EnableFreeScroll(false);
        var slotB = slots.GetValueOrDefault(GuideSlotB);
        slotB?.Node.SetActive(false);
        if (slotB?.cg is { } bCg) bCg.Interactable = false;
        // Hidden directly, with no pop-out animation, so JudgeBtnAnim(true) in EndFirstGuide finds
        // it inactive and pops it in.
        judgeButton?.Node.SetActive(false);
        if (judgeButton != null) judgeButton.Interactable = false;
        guideCatchers = MakeGuideCatchers();

        var box = Utils.ShowYesNoDialog(GuideAdvancedQuestion.Translate(), ConfirmTitle.Translate(), YesText.Translate(), NoText.Translate(), false, true);
        if (box != null) yield return box.WaitForInteract();
        // With no box the result is null, so the lesson is skipped just as for NO.
        if (box?.InteractResult == ButtonType.YES) yield return GuideQuickSwitch();
        EndFirstGuide();
    }

    IEnumerator GuideQuickSwitch()
    {
        StageCg.Interactable = false;
        BottomCg.Interactable = false;
        yield return GuideLine(ObservePortrait, "来讲讲快捷融合的用法吧。");
        GuideSay(ThinkingPortrait, "先点一下水箱里的我，取消刚才的融合。");
        // Only the stage opens; the item bar stays locked, so the refill is meant to come from the
        // slot's own button.
        StageCg.Interactable = true;
        // Slot A is followed through three states: ending null, then A-Yu in the slot, then
        // GuideEnding1.
        yield return UntilSlotA(s => s.ending == null);
        GuideSay(ObservePortrait, "看到插槽A上方的按钮了吗？按一下它。");
        yield return UntilSlotA(s => FirstGuideRules.HoldsExactly(s.bubbles, GuideItemCorva));
        yield return GuideLine(ThinkingPortrait, "插槽里又放回了之前成功过的组合。");
        GuideSay(ThinkingPortrait, "按下融合按钮。");
        yield return UntilSlotA(s => s.ending == GuideEnding1);

        StageCg.Interactable = false;
        EnableFreeScroll(false);
        yield return GuideLine(ProudPortrait, "结果马上就出来了！这个操作很方便，推荐常用哦。");
        yield return GuideLine(ThinkingPortrait, "还剩一个隐藏结局等你来找。");
        yield return GuideLine(ThinkingPortrait, "以后随时都可以回到这一关哦。");
        yield return GuideLine(ThinkingPortrait, GuideStayLine);
        TruthSay(ProudPortrait, "按下右边的判定按钮，解锁真相，结束教学吧！".Translate(), GuideBeep);
    }

    void EndFirstGuide()
    {
        JudgeBtnAnim(true);
        if (judgeButton != null) judgeButton.Interactable = true;
        var slotB = slots.GetValueOrDefault(GuideSlotB);
        slotB?.Node.SetActive(true);
        if (slotB?.cg is { } bCg) bCg.Interactable = true;
        MiddleDummyCg.Interactable = true;
        StageCg.Interactable = true;
        BottomCg.Interactable = true;
        EnableFreeScroll(true);
        // From here page snaps unlock the stage and set dragging and the judge button again.
        FirstGuideOn = false;
        var record = GlobalData.Instance!;
        // Marked only now, after the question and any lesson, and set before Save so that it is
        // written.
        record.StoryVars[FirstGuideVar] = 1;
        record.Save();
        DestroyGuideCatchers();
    }
}
