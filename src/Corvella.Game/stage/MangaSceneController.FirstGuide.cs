/*
 * Runs the first half of the scripted tutorial as one chain of coroutines: showGuide hands
 * FirstGuidePart1 to RunFirstGuide, and it plays its step routines strictly in order. A step
 * speaks a line, then waits for a tap on a click catcher or for slot A to reach a wanted state.
 * The routines share guideCatchers, FirstGuideOn and the Interactable switches of the canvas
 * groups, and each relies on how the one before left them. At the end FirstGuideOn is still true,
 * slot B is hidden, and stage and item bar are locked; EndFirstGuide in the second part undoes
 * that.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Story.Sequencing;

namespace Corvella.Game.Stage;

/// <summary>
/// The first stage's tutorial, part one: investigation, items, the observe and hear texts, slot A, fusion and
/// un-fusing, ending at the judge button. The player can only do what the current step asks.
/// </summary>
public sealed partial class MangaSceneController
{
    /// <summary>
    /// Item ids go to GuideFind and the slot checks, while the widget ids below index widgets and
    /// GlobalDB.WidgetData; the two sets name the same finds but are not interchangeable.
    /// </summary>
    public const string GuideItemCorva = "s1_inv_鸦羽姑娘", GuideItemSoap = "s1_inv_清洁剂", GuideItemKakashi = "s1_inv_稻草人";
    public const string GuideWidgetCorva = "s1_w_阿羽", GuideWidgetSoap = "s1_w_洗洁精", GuideWidgetKakashi = "s1_w_草人";
    /// <summary>
    /// Keys of slots and SlotStates; if slot A's key matched no state, UntilSlotA would wait
    /// forever.
    /// </summary>
    public const string GuideSlotA = "s1_slot1", GuideSlotB = "s1_slot2";
    public const string GuideEnding1 = "s1_ending1", GuideEnding2 = "s1_ending2";
    public const string GuideBeep = "bp1";
    public const string ObservePortrait = "观察", HearPortrait = "听", ProudPortrait = "得意", FailedPortrait = "失败";
    public const string GuideFoundSound = "magicgood";

    /// <summary>
    /// The scroll waits are fixed times, not tied to OnSnapped, so they must outlast the snap or
    /// the next line appears while the page still moves.
    /// </summary>
    const float GuideStartSeconds = 0.5f, GuideScrollSeconds = 1.5f, GuideLastScrollSeconds = 1;

    /// <summary>The click catchers while a part of the tutorial runs.</summary>
    public FirstGuideSyncRoot? guideCatchers;

    /// <summary>
    /// Only creates the iterator; none of its steps run until RunFirstGuide yields it.
    /// </summary>
    partial void showGuide(ref IEnumerator? guide) => guide = FirstGuidePart1();

    IEnumerator FirstGuidePart1()
    {
        yield return GuideBegin();
        yield return GuideInvestigate();
        yield return GuideObserveAndHear();
        yield return GuideFirstFusion();
        yield return GuideSecondFusion();
        yield return GuideClosing();
    }

    IEnumerator GuideBegin()
    {
        StageCg.Interactable = false;
        MiddleDummyCg.Interactable = false;
        BottomCg.Interactable = false;
        JudgeBtnAnim(false);
        EnableFreeScroll(false);
        // While this is true OnPageCentered returns early, so the scrolls below neither unlock the
        // stage, nor allow dragging, nor pop the judge button; the steps switch these themselves.
        FirstGuideOn = true;
        guideCatchers = MakeGuideCatchers();
        yield return Wait.Seconds(GuideStartSeconds);
    }

    // Steps 1 to 14: three finds handed out by the tutorial itself, each over its drawing.
    IEnumerator GuideInvestigate()
    {
        yield return GuideLine(ProudPortrait, "欢迎来到阿羽的推理时间！我来教你怎么玩～");
        GuideSay(ObservePortrait, "动手之前，先把现场仔细调查一遍吧。");
        // Pages count from 0: the tutorial visits 0 and 1 here, and 2 in GuideFirstFusion.
        horizontalScrollSnap.GoTo(0, animate: true);
        yield return Wait.Seconds(GuideScrollSeconds);
        GuideSay(ObservePortrait, "点一点画面里的我——阿羽！");
        yield return guideCatchers?.CorvaSyncBtn?.WaitForClick();
        yield return GuideFind(GuideItemCorva);
        AudioManager.Instance?.PlaySE(GuideFoundSound, AudioManager.SE_CHANNEL_UI);
        yield return GuideLine(ProudPortrait, "干得好！你拿到了一枚<gradient=蓝>故事碎片</gradient>。");
        yield return GuideLine(ProudPortrait, "把碎片组合起来，就能拼出不同的结局哦。");

        GuideSay(ThinkingPortrait, "再去找找别的碎片吧。");
        horizontalScrollSnap.GoTo(1, animate: true);
        yield return Wait.Seconds(GuideScrollSeconds);
        GuideSay(ThinkingPortrait, "窗台上有一瓶洗洁精，点它看看。");
        yield return guideCatchers?.SoapSyncBtn?.WaitForClick();
        yield return GuideFind(GuideItemSoap);
        yield return GuideLine(ProudPortrait, "又找到一枚碎片！");
        yield return GuideLine(ThinkingPortrait, "先别急着融合，把其他线索也调查一下。");

        GuideSay(ThinkingPortrait, "微波炉右边有个小稻草人，多点它几下试试。");
        yield return guideCatchers?.KakashiSyncBtn?.WaitForClick();
        yield return GuideFind(GuideItemKakashi);
        // The tutorial handed these out itself: their hotspots give nothing again.
        foreach (var id in new[] { GuideWidgetCorva, GuideWidgetSoap, GuideWidgetKakashi })
            if (widgets.TryGetValue(id, out var w)) w.InvGot = true;
        // The two clicks asked for here span two routines: the one awaited below brings up the
        // observe text in GuideObserveAndHear, and the next one, awaited there, brings up the hear
        // text.
        GuideSay(ThinkingPortrait, "再点它两下，别点太快哦。");
        yield return guideCatchers?.KakashiSyncBtn?.WaitForClick();
    }

    // Steps 15 to 20: the scarecrow's own two texts, then what they mean.
    IEnumerator GuideObserveAndHear()
    {
        // A missing row or a null text gives an empty line rather than an exception, and the
        // clicks are awaited all the same.
        var row = GlobalDB.WidgetData.GetValueOrDefault(GuideWidgetKakashi);
        NarrationSay(ObservePortrait, (row?.see ?? "").Translate(), GuideBeep);
        yield return guideCatchers?.KakashiSyncBtn?.WaitForClick();
        NarrationSay(HearPortrait, (row?.hear ?? "").Translate(), GuideBeep);
        yield return GuideContinue();
        yield return GuideLine(ObservePortrait, "第一次点人或物，会看到它的<gradient=蓝>观察</gradient>。");
        yield return GuideLine(HearPortrait, "第二次点，就能听到它的<gradient=蓝>心声</gradient>。");
        yield return GuideLine(HearPortrait, "心声里藏着剧情和融合配方的提示，要仔细听！");
        yield return GuideLine(ThinkingPortrait, "好，来试试融合吧。");
    }

    // Steps 21 to 26: A-Yu alone into slot A, and its fusion.
    IEnumerator GuideFirstFusion()
    {
        horizontalScrollSnap.GoTo(2, animate: true);
        yield return Wait.Seconds(GuideLastScrollSeconds);
        yield return GuideLine(ThinkingPortrait, "今晚的汤味道怪怪的，问题可能出在水上。");
        yield return GuideLine(ThinkingPortrait, "水为什么会变怪呢？");

        StageCg.Interactable = true;
        BottomCg.Interactable = true;
        // Set by hand because OnPageCentered, which allows dragging on the last page, returns
        // early during the tutorial.
        TmpData.Instance!.AllowDrag = true;
        GuideSay(ObservePortrait, "把“鸦羽姑娘”拖进水箱上的插槽A。");
        // Leaves slot A as the target of the drag; part one never shows slot B again.
        slots.GetValueOrDefault(GuideSlotB)?.Node.SetActive(false);
        // The wait tests the slot's state, not a drop event, so wrong contents just keep this step
        // open until the player puts them right.
        yield return UntilSlotA(s => FirstGuideRules.HoldsExactly(s.bubbles, GuideItemCorva));
        GuideSay(ObservePortrait, "然后按下插槽下面的<gradient=紫>融合</gradient>按钮。");
        yield return UntilSlotA(s => s.ending == GuideEnding1);

        // Slot A stays frozen from here through the un-fuse step, and reacts again once its ending
        // is back to null.
        SetSlotAInteractable(false);
        EnableFreeScroll(false);
        yield return GuideLine(FailedPortrait, "原来汤里的怪味……是我的洗澡水？！");
    }

    // Steps 27 to 35: the secret of hidden endings: un-fuse, add the soap, fuse again.
    IEnumerator GuideSecondFusion()
    {
        yield return GuideLine(ThinkingPortrait, "现在按下判定，就能知道这是不是真相。");
        yield return GuideLine(ThinkingPortrait, "不过，先告诉你一个秘密。");
        yield return GuideLine(ObservePortrait, "大部分关卡都藏着两个<gradient=紫>隐藏结局</gradient>。");
        GuideSay(ThinkingPortrait, "点一下水箱里的我，取消这次融合。");
        // StageCg is still on from the first fusion, so the stage can take the un-fusing tap while
        // slot A itself is frozen.
        yield return UntilSlotA(s => s.ending == null);

        SetSlotAInteractable(true);
        EnableFreeScroll(false);
        GuideSay(ThinkingPortrait, "再把洗洁精也拖进插槽A。");
        yield return UntilSlotA(s => FirstGuideRules.HoldsExactly(s.bubbles, GuideItemCorva, GuideItemSoap));
        // Frozen while the next two lines are read, so the pair just checked is still in place
        // when the fuse step opens the slot.
        SetSlotAInteractable(false);
        yield return GuideLine(ThinkingPortrait, "只有拖动时亮起来的插槽，才能融合成功哦。");
        yield return GuideLine(ThinkingPortrait, "确认插槽A里放着这两样东西。");
        SetSlotAInteractable(true);
        StageCg.Interactable = true;
        GuideSay(ThinkingPortrait, "按下融合！");
        // Only the second ending passes: a slot that shows GuideEnding1 again keeps the step
        // waiting.
        yield return UntilSlotA(s => s.ending == GuideEnding2);

        StageCg.Interactable = false;
        BottomCg.Interactable = false;
        EnableFreeScroll(false);
        yield return GuideLine(FailedPortrait, "呜哇，整个水箱都是泡泡……");
    }

    // Steps 36 to 44: the rules in a few words, then the judge button.
    IEnumerator GuideClosing()
    {
        yield return GuideLine(ThinkingPortrait, "一个插槽最多能放3种不同的碎片。");
        yield return GuideLine(ThinkingPortrait, "插槽可以空着，不用每个都填满。");
        yield return GuideLine(ThinkingPortrait, "结局只要说得通就行。");
        yield return GuideLine(ThinkingPortrait, "这一关还有3枚碎片没被发现呢。");
        yield return GuideLine(ObservePortrait, "不懂的时候，就点上方的问号按钮看看帮助。");
        yield return GuideLine(ObservePortrait, "这一关的提示答案已经全部解锁了。");
        yield return GuideLine(ThinkingPortrait, "仔细调查每个角落吧，还藏着好多东西呢。");
        yield return GuideLine(ThinkingPortrait, GuideStayLine);
        JudgeBtnAnim(true);
        // JudgeBtnAnim returns early when the button is already up and leaves Interactable as it
        // was; this covers that case.
        if (judgeButton != null) judgeButton.Interactable = true;
        MiddleDummyCg.Interactable = true;
        TruthSay(ProudPortrait, "按下右边的判定按钮，解锁一个结局吧！".Translate(), GuideBeep);
        // Comes last because each GuideLine above waits on a catcher, and what is left for the
        // player is the judge button.
        DestroyGuideCatchers();
    }

    const string GuideStayLine = "请保持现在的画面。";

    FirstGuideSyncRoot? MakeGuideCatchers()
    {
        // Both parts call this, so an earlier root is removed before the new one takes over the
        // field.
        DestroyGuideCatchers();
        var catchers = Utils.LoadPrefabAndGetComp<FirstGuideSyncRoot>(FirstGuideSyncRoot.Template, GlobalBehavior.Instance!.UIRoot);
        catchers?.HideAll();
        return catchers;
    }

    void DestroyGuideCatchers()
    {
        // The node can already be gone when this runs, hence the IsDestroyed test; the field is
        // cleared either way, so a second call does nothing.
        if (guideCatchers != null && !guideCatchers.IsDestroyed) Engine.Scene.Node.Destroy(guideCatchers.Node);
        guideCatchers = null;
    }

    /// <summary>
    /// Takes the untranslated line and translates it here, so callers must not do so first. It does
    /// not wait: the caller adds the wait that fits the step.
    /// </summary>
    void GuideSay(string portrait, string line) => NarrationSay(portrait, line.Translate(), GuideBeep);

    /// <summary>A line, then a tap anywhere to go on.</summary>
    IEnumerator GuideLine(string portrait, string line)
    {
        GuideSay(portrait, line);
        yield return GuideContinue();
    }

    IEnumerator GuideContinue()
    {
        // Without a SyncBtn this ends at once, so the lines run on with no tap between them
        // instead of hanging the tutorial.
        if (guideCatchers?.SyncBtn is { } go) yield return go.WaitForClick();
    }

    /// <summary>The item-found dialog for an item the tutorial hands out, then the item in the bar.</summary>
    IEnumerator GuideFind(string item)
    {
        if (InvGetDialogBh != null)
        {
            InvGetDialogBh.ShowDialog(item);
            yield return InvGetDialogBh.WaitForInteract();
        }
        // Added after the dialog is answered, and also when there is no dialog, since the fusion
        // steps need the item.
        InvBarBh?.AddInventory(item);
    }

    /// <summary>Waits, testing once per frame, until slot A's state meets <paramref name="done"/>.</summary>
    IWait UntilSlotA(Func<MangaSlotState, bool> done) =>
        Wait.Until(() => SlotStates.TryGetValue(GuideSlotA, out var s) && done(s));

    void SetSlotAInteractable(bool on)
    {
        if (slots.GetValueOrDefault(GuideSlotA)?.cg is { } cg) cg.Interactable = on;
    }
}
