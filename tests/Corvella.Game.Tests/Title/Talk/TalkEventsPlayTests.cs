/*
 * Plays the events in TalkEvents.All through TalkFlow by pointer input and checks the story
 * variables they leave behind. The theory starts an event by name through CurrentLoadArg, while
 * the fact reaches the finale through the menu's own offer and follows it to the Cast scene and
 * back to Title. Both work on static singletons of the running game, so state is set only after
 * the TalkFlow constructor has booted it.
 */
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Title;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>The shipped talk events, played by taps through the real title to their ends.</summary>
public class TalkEventsPlayTests
{
    public static TheoryData<string> Events => [.. TalkEvents.All.Select(e => e.Key)];

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_to_its_end_and_is_saved_done(string key)
    {
        using var flow = new TalkFlow();
        TmpData.Instance!.CurrentLoadArg = key;
        // The first list offered gets item 0 and the second item 1, so a second list needs at
        // least two items; later ones fall back to item 0.
        flow.Answers.Enqueue(0);
        flow.Answers.Enqueue(1);
        flow.PressStart();
        flow.PlayUntil(() => TalkFlow.Record.StoryVars.GetValueOrDefault(key) == 1 && !TmpData.Instance.BacklogOn, timeout: 900);
        flow.Host.RunFor(1);

        Assert.DoesNotContain(flow.Host.LogLines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
        // The history keeps the last 31 lines.
        Assert.InRange(TalkFlow.History().Count, 8, 31);
        Assert.Equal(key == TalkEvents.Finale ? 1 : 0, TalkFlow.Record.StoryVars.GetValueOrDefault(TalkEvents.GameClearVar));
    }

    [Fact]
    public void The_finale_offered_by_the_menu_leads_through_the_credits_back_to_the_press_start_screen()
    {
        using var flow = new TalkFlow();
        var record = TalkFlow.Record;
        // With all but the last entry done, 71 pieces and the last stage cleared, only the finale
        // is left to offer; 70 pieces would offer nothing.
        foreach (var e in TalkEvents.All.SkipLast(1)) record.StoryVars[e.Key] = 1;
        record.Piece.SetValue(71);
        // The last stage may not be in the table yet; its record is what the offer reads.
        record.StageDataDic[TalkEvents.LastStage] = new Corvella.Game.Data.StageClearData { Clear = true };
        flow.PressStart();
        flow.PlayUntil(() => TalkFlow.Title?.mainMenuBh.Node.ActiveInHierarchy == true
            && TalkFlow.Title.mainMenuBh.Node.GetComponent<Engine.Scene.CanvasGroup>()?.Interactable == true);
        Assert.Equal(TalkEvents.Finale, TalkFlow.Title.getUnlockableEvent());

        flow.Host.Click(TalkFlow.Title.mainMenuBh.interactionBtn!.Node);
        flow.PlayUntil(() => Runtime.Scenes.Current == "Cast", timeout: 900);
        var saved = flow.Saved();
        Assert.Equal((1, 1), (saved.StoryVars[TalkEvents.Finale], saved.StoryVars[TalkEvents.GameClearVar]));

        flow.Host.RunUntil(() => Runtime.Scenes.Current == "Title" && TitleSceneController.Current?.pressStartBtn?.Node.ActiveInHierarchy == true, 180);
    }
}
