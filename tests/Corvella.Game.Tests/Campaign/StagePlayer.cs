using Corvella.Engine;
using Corvella.Game.Stage;
using Corvella.Game.Tests.Stage;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Campaign;

/// <summary>
/// Plays one real stage to its last ending by taps, drags and keys: the story, the first stage's tutorial, every
/// item, the hidden thing, and each ending not yet reached, fused and judged. It leaves the last result open.
/// </summary>
sealed class StagePlayer(TutorialStage t)
{
    readonly PlaythroughPlayer p = new(t);

    MangaSceneController C => t.C;

    public void Play(string key)
    {
        t.Until(() => C.skey == key && Game.CurtainOpen, 15);
        if (key == FirstGuideStage) PlayTutorial();
        else ReadStory();

        var stage = new StageKnowledge(key);
        FindEverything(stage);
        var endings = t.Stage.StageRecord.Achievement.Where(a => !a.Value).Select(a => a.Key).ToList();
        for (var i = 0; i < endings.Count; i++)
        {
            if (i > 0) t.Retry();
            Reach(endings[i]);
        }
    }

    /// <summary>Taps the story through; the one notice that may come after it is read and closed.</summary>
    void ReadStory()
    {
        p.ReadStory();
        if (StageFixture.OpenPopup() is { } notice)
        {
            t.Until(() => notice.CG.Interactable, 3);
            t.Host.Click((notice.okButton is { Node.ActiveInHierarchy: true } ok ? ok : notice.yesButton)!.Node);
        }
        t.Until(() => C.isFreeMode && !C.IsPlayingStory, 10);
        Assert.Null(StageFixture.OpenPopup());
    }

    /// <summary>The tutorial as offered: part one to the bubble bath, part two to the truth.</summary>
    void PlayTutorial()
    {
        t.ReadStoryToQuestion();
        t.Answer(yes: true);
        t.PlayPart1ToSecondFusion();
        t.Continue(9);
        t.Until(() => C.guideCatchers == null);
        t.Judge();
        t.Retry();

        t.Answer(yes: true);
        t.Continue();
        t.Unfuse(BadgeFor(GuideSlotA, GuideEnding2));
        var a = t.Slot(GuideSlotA);
        t.Until(() => a.switchBtn!.Node.ActiveInHierarchy && a.cg!.Interactable);
        t.Host.Click(a.switchBtn!.Node);
        t.Continue();
        t.Fuse(GuideSlotA);
        t.Continue(4);
        t.Until(() => !C.FirstGuideOn);
        t.Judge();
        t.Retry();
    }

    /// <summary>Every item the hotspots give, and the hidden thing by six quick taps.</summary>
    void FindEverything(StageKnowledge stage)
    {
        var hidden = stage.Hidden;
        if (C.widgets[hidden.id].isHidden) p.FindHidden(StageKnowledge.Page(hidden), hidden.id);
        Assert.True(t.Stage.StageRecord.HiddenGot, $"six taps on {hidden.id} found nothing");
        foreach (var giver in stage.Givers)
            if (!C.widgets[giver.id].InvGot) Take(StageKnowledge.Page(giver), giver.id, giver.inv);
        Assert.True(C.InvBarBh!.RemainInvCount() == 0, $"{stage.Key} still hides {C.InvBarBh.RemainInvCount()} items");
    }

    /// <summary>One tap on a hotspot that gives an item, and its dialog closed.</summary>
    void Take(int page, string hotspot, string item)
    {
        p.TurnTo(page);
        t.Until(() => C.StageCg.Interactable && C.BottomCg.Interactable);
        t.Host.Click(C.widgets[hotspot].Node);
        t.Until(() => C.InvGetDialogBh!.Node.ActiveSelf, 2);
        t.CloseItemDialog();
        t.Until(() => t.Item(item).ActiveSelf && C.StageCg.Interactable, 3);
    }

    /// <summary>Clears the slots, fills and fuses those that the ending needs, and judges.</summary>
    void Reach(string ending)
    {
        p.TurnTo(C.totalPages);
        foreach (var (slot, state) in C.SlotStates.ToList())
            if (!string.IsNullOrEmpty(state.ending)) p.Clear(BadgeFor(slot, state.ending));
        var fills = C.SlotStates.Keys.Select(s => (Slot: s, Items: StageKnowledge.Recipe(s, ending).ToArray()))
            .Where(f => f.Items.Length > 0).ToArray();
        Assert.NotEmpty(fills);
        p.Fill(fills);
        foreach (var (slot, _) in fills) Assert.Equal(ending, C.SlotStates[slot].ending);
        p.Judge();
        Assert.True(t.Stage.StageRecord.Achievement[ending], $"judging {ending} did not reach it");
    }

    static string BadgeFor(string slot, string ending) => MangaSlotRules.BadgeName(slot, ending);

    /// <summary>From the open result to the chapter's next stage.</summary>
    public void Next() => p.Next();

    /// <summary>From the open result back to the title.</summary>
    public void ToTitle()
    {
        var truth = C.mangaTruthDialog!;
        Assert.True(truth.titleBtn!.Node.ActiveInHierarchy, "the result offers no way to the title");
        t.Host.Click(truth.titleBtn.Node);
        t.Host.RunUntil(() => Game.Global.IsSwitching, 3);
        t.Host.RunUntil(() => Runtime.Scenes.Current == "Title" && !Game.Global.IsSwitching, 15);
    }

    /// <summary>The result offers the chapter's next stage.</summary>
    public bool NextOffered => C.mangaTruthDialog!.nextBtn!.Node.ActiveInHierarchy;
}
