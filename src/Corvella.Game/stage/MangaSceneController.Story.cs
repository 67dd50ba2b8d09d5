using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>The story: each page's bubbles in sheet order, then the page turns by itself, until the last page.</summary>
public sealed partial class MangaSceneController
{
    public const float BubbleHideSeconds = 0.35f;
    public const float PageBubbleFadeSeconds = 0.3f;
    public const float AfterPageTurnSeconds = 0.5f;
    public const string FirstGuideStage = "s1";
    public const string FirstGuideVar = "first_guide_stage";
    public const string FirstGuideQuestion = "要看玩法说明吗？<br>（强烈推荐！）";
    public const string YesText = "是";
    public const string NoText = "否";

    /// <summary>Set while the story or a replay plays.</summary>
    public bool IsPlayingStory { get; private set; }

    /// <summary>
    /// From the story's start to the end of its closing prompts the judge stays locked, whatever page moves or finds
    /// unlock around it.
    /// </summary>
    public bool JudgeHeldByStory { get; private set; }

    public IEnumerator processDialog()
    {
        IsPlayingStory = true;
        dialogReplayButton?.Node.SetActive(false);
        EnableFreeScroll(false);
        BottomCg.Interactable = false;
        StageCg.Interactable = true;
        EnableInvestigate(false);
        // The judge button appears on the last page; it stays locked until the closing prompts are over, since a
        // judgement's scene switch would take them away half answered.
        MiddleDummyCg.Interactable = false;
        JudgeHeldByStory = true;

        for (var page = 1; page < totalPages; page++)
        {
            yield return doSenarioDialog(page);
            yield return nextPage();
        }
        BottomCg.Interactable = true;
        EnableFreeScroll(true);
        EnableInvestigate(true);
        StageRecord.DialogViewd = true;
        Log.Info("Story: read");

        var record = GlobalData.Instance!;
        if (skey == FirstGuideStage && record.StoryVars.GetValueOrDefault(FirstGuideVar) == 0)
        {
            var box = Utils.ShowYesNoDialog(FirstGuideQuestion.Translate(), ConfirmTitle.Translate(), YesText.Translate(), NoText.Translate(), false, true);
            if (box != null) yield return box.WaitForInteract();
            if (box?.InteractResult == ButtonType.YES) yield return RunFirstGuide();
            else
            {
                var help = Utils.LoadPrefabAndGetComp<HelpDialogBehavior>(Utils.HelpDialogTemplate, GlobalBehavior.Instance!.UIRoot);
                if (help != null)
                {
                    help.ShowDialog();
                    yield return help.WaitForInteract();
                }
                record.StoryVars[FirstGuideVar] = 1;
            }
        }
        if (!ForceEasyMode && record.StoryVars.GetValueOrDefault(MasterModeGuideVar) == 0 && MasterModeGuide() is { } notice)
        {
            yield return notice;
            record.StoryVars[MasterModeGuideVar] = 1;
        }
        record.Save();
        JudgeHeldByStory = false;
        MiddleDummyCg.Interactable = true;
        IsPlayingStory = false;
        Log.Info("Story: over");
    }

    /// <summary>Plays one page's bubbles; the page's hotspots wait until it has spoken.</summary>
    public IEnumerator doSenarioDialog(int page)
    {
        var pageKey = "P" + page;
        var rows = GlobalDB.DialogData.Values.Where(r => r.id.Contains(skeyForSearch) && r.page == pageKey).ToArray();
        // Either part may be missing from a page: there is then nothing of it to lock or to play.
        var widgetCg = PagePartGroup(page, WidgetRootName);
        if (widgetCg != null)
        {
            widgetCg.Interactable = false;
            widgetCg.BlocksRaycasts = false;
        }
        var dialogCg = PagePartGroup(page, DialogRootName);
        if (dialogCg != null) dialogCg.Interactable = true;

        foreach (var row in rows)
        {
            if (!says.TryGetValue(row.dialog, out var bubble))
            {
                Log.Error($"Speech bubble '{row.dialog}' of row {row.id} is not on any page of stage {skey}");
                continue;
            }
            if (activeSay != null && activeSay != bubble) yield return activeSay.HidePanel(BubbleHideSeconds);
            activeSay = bubble;
            if (row.beep.StartsWith("bp", StringComparison.Ordinal)) bubble.BeepKey = row.beep;
            // Over the beeps, which take the channel from the first letter on and would cut the sound at once.
            else AudioManager.Instance?.PlaySEOneShot(row.beep, AudioManager.SE_CHANNEL_DIALOGUE, false);
            yield return bubble.Say(row.desc.Translate(), null, true);
        }
        if (activeSay != null) yield return activeSay.HidePanel(BubbleHideSeconds);
        if (widgetCg != null)
        {
            widgetCg.Interactable = true;
            widgetCg.BlocksRaycasts = true;
        }
    }

    /// <summary>Turns to the next page and waits until it has come to rest.</summary>
    public IEnumerator nextPage()
    {
        yield return doHideDialogBubbles();
        pageChangedEndFlag = false;
        StageCg.BlocksRaycasts = false;
        horizontalScrollSnap.GoTo(getPageIndex(), animate: true);
        yield return Wait.Until(() => pageChangedEndFlag);
        Log.Info("nextPageEnd");
        StageCg.BlocksRaycasts = true;
        yield return Wait.Seconds(AfterPageTurnSeconds);
    }

    /// <summary>Fades out, one after another, the bubbles of the current page still shown.</summary>
    public IEnumerator doHideDialogBubbles()
    {
        var root = PageNode(getPageIndex())?.Find(DialogRootName);
        if (root == null) yield break;
        foreach (var child in root.Children.ToArray())
            if (child.ActiveSelf && child.GetComponent<MangaSayDialogBehavior>() is { } bubble)
                yield return bubble.doHideDialogBubble(PageBubbleFadeSeconds);
    }

    /// <summary>Waits one frame; the bubbles are hidden by <see cref="doHideDialogBubbles"/>, which the page turn runs.</summary>
    public IEnumerator hideSenarioSayDialogBubbles()
    {
        yield return null;
    }

    /// <summary>Plays the centred page's bubbles again.</summary>
    public IEnumerator onDialogReplayCor()
    {
        IsPlayingStory = true;
        dialogReplayButton?.Node.SetActive(false);
        EnableFreeScroll(false);
        BottomCg.Interactable = false;
        StageCg.Interactable = true;
        yield return doSenarioDialog(getPageIndex());
        BottomCg.Interactable = true;
        EnableFreeScroll(true);
        dialogReplayButton?.Node.SetActive(true);
        IsPlayingStory = false;
    }

    /// <summary>The 1-based page the scroller rests on or is moving to.</summary>
    public int getPageIndex() => horizontalScrollSnap.TargetPage + 1;
}
