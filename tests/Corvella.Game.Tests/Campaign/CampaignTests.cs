using System.Diagnostics;
using System.Globalization;
using Corvella.Game.Data;
using Corvella.Game.Tests.Stage;
using Corvella.Game.Title;
using Corvella.Game.Title.Talk;
using Xunit.Abstractions;

namespace Corvella.Game.Tests.Campaign;

/// <summary>The whole game, from a new record to a perfect clear, played by input alone.</summary>
public class CampaignTests(ITestOutputHelper output)
{
    const int AllPieces = 90, AllEndings = 70, AllHidden = 24, AllEvents = 8, AllFigures = 6, StageCount = 24;

    [Fact]
    public void A_new_player_plays_every_ending_hidden_thing_talk_event_and_figure_through_the_credits_to_a_perfect_clear()
    {
        var folder = Directory.CreateTempSubdirectory("corvella-campaign-").FullName;
        var clock = Stopwatch.StartNew();
        try
        {
            using var host = Game.Boot("zh-CN", dataFolder: folder);
            host.FailOnError = true;
            host.ReachTitle();
            var title = new TitlePlayer(host);
            var stages = new StagePlayer(new TutorialStage(new StageFixture(host)));

            title.PressStart();
            Assert.Equal(1, Record.StoryVars.GetValueOrDefault(TalkEvents.Opening));

            var inStage = false;
            foreach (var key in GlobalDB.ChapterData.Values.SelectMany(c => c.senarios))
            {
                if (!inStage)
                {
                    TakeWhatTheTitleOffers(title);
                    title.EnterStage(key);
                }
                stages.Play(key);
                output.WriteLine($"{key}: {Record.Piece.GetValue()} pieces after {clock.Elapsed.TotalSeconds:F0} s");
                // Straight on within a chapter while the title has nothing new to offer.
                inStage = stages.NextOffered && NothingNewAtTitle();
                if (inStage) stages.Next();
                else
                {
                    stages.ToTitle();
                    title.ToMenu();
                }
            }

            // The last stage opens the last figure and the finale, which ends in the credits.
            TakeWhatTheTitleOffers(title);
            Assert.Equal(1, Record.StoryVars.GetValueOrDefault(TalkEvents.Finale));
            title.WatchCredits();
            Assert.Contains("LoadScene:Title Senario:PressStart LoadArg:", host.LogLines.SkipWhile(l => !l.StartsWith("LoadScene:Cast", StringComparison.Ordinal)));
            // Back on the press-start screen, she greets a player who has cleared the game.
            Assert.Equal([TitleLines.Greeting(cleared: true).Text], title.PressStart());
            var complete = title.CompleteStages();
            var collection = title.ReadCollection();
            output.WriteLine($"campaign played in {clock.Elapsed.TotalSeconds:F0} s, {Corvella.Engine.Time.Now:F0} s of game time");
            output.WriteLine($"talked: {string.Join(", ", title.Talked)}; figures: {string.Join(", ", title.Unlocked)}");
            output.WriteLine(collection.Statistics);

            var saved = StageFixture.SavedRecord();
            Assert.Equal(AllPieces, saved.Piece.GetValue());
            Assert.Equal(AllEndings, saved.StageDataDic.Values.Sum(s => s.Achievement.Count(a => a.Value)));
            Assert.Equal(AllHidden, saved.StageDataDic.Values.Count(s => s.HiddenGot));
            Assert.Equal(AllEvents, TalkEvents.All.Count(e => saved.StoryVars.GetValueOrDefault(e.Key) == 1));
            Assert.Equal(TalkEvents.All.Skip(1).Select(e => e.Key), title.Talked);
            Assert.Equal(AllFigures, saved.FigmaState.Count(f => f.Value));
            Assert.Equal(AllFigures, title.Unlocked.Count);
            Assert.Equal(1, saved.StoryVars.GetValueOrDefault(TalkEvents.GameClearVar));

            // What the chapter page and the collection show: every stage complete, all pieces, every ending found, and a
            // perfect, standard-mode clear.
            Assert.Equal(StageCount, complete);
            Assert.Equal(AllPieces.ToString(CultureInfo.InvariantCulture), collection.Pieces);
            Assert.Equal(AllEndings, collection.FoundEndings);
            Assert.True(collection.MasterBadge, "a clear in standard mode shows no badge");
            var lines = collection.Statistics.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            // The player fused and judged only what the clues prove, so nothing failed: one judgement per ending.
            Assert.Equal(["融合成功率：100%", $"判定次数：{AllEndings}", "判定成功率：100%", $"隐藏发现数：{AllHidden}/{AllHidden}",
                "通关状态：<bounce><rainb>完美通关！</rainb></bounce><sprite=35>"], lines.Skip(1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static GlobalData Record => GlobalData.Instance!;

    /// <summary>At the menu: the figures that can be had, then each talk event in turn as it is offered.</summary>
    static void TakeWhatTheTitleOffers(TitlePlayer title)
    {
        do title.FiguresIfOffered();
        while (title.TalkIfOffered() && Record.StoryVars.GetValueOrDefault(TalkEvents.Finale) == 0);
    }

    static bool NothingNewAtTitle() =>
        TalkEvents.Unlockable(Record.StoryVars, Record.Piece.GetValue(), Record.StageDataDic[TalkEvents.LastStage].Clear) == null
        && FigmaRules.GetUnlockableFigma(Record) == null;
}
