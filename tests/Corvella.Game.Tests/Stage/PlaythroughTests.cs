using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Stage;

/// <summary>A new player plays the first chapter through by taps, drags and keys, and a restarted game remembers it.</summary>
public class PlaythroughTests
{
    [Theory]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("en-GB")]
    [InlineData("ja-JP")]
    public void A_new_player_reaches_every_ending_and_hidden_thing_of_both_stages_and_a_restart_keeps_them(string language)
    {
        var folder = Path.Combine(Path.GetTempPath(), "corvella-playthrough-" + Guid.NewGuid().ToString("N"));
        try
        {
            int piecesAtStart;
            using (var t = new TutorialStage(new StageFixture("s1", modeNoticeSeen: false, dataFolder: folder, languageTag: language)))
            {
                piecesAtStart = t.Stage.Record.Piece.GetValue();
                var p = new PlaythroughPlayer(t);
                PlayFirstStage(t, p);
                p.Next();
                Assert.Equal("s2", t.C.skey);
                PlaySecondStage(t, p);
            }

            using var again = Game.Boot(language, dataFolder: folder);
            again.ReachTitle();
            var record = GlobalData.Instance!;
            foreach (var stage in new[] { "s1", "s2" })
            {
                var s = record.StageDataDic[stage];
                Assert.True(s.Clear, $"{stage} is not cleared");
                Assert.True(s.HiddenGot, $"{stage}'s hidden thing is not kept");
                Assert.Equal([$"{stage}_ending1", $"{stage}_ending2", $"{stage}_ending3"], s.Achievement.Where(a => a.Value).Select(a => a.Key).Order());
            }
            Assert.Equal(HintDialogBehavior.AnswerBit, record.HintShown["s2"] & HintDialogBehavior.AnswerBit);
            Assert.Equal(1, record.StoryVars.GetValueOrDefault(FirstGuideVar));
            // One piece for each new ending; the hidden things of these stages are figures, which give none.
            Assert.Equal(piecesAtStart + 6, record.Piece.GetValue());

            // Back in the first stage, the story may be skipped and the tutorial does not come again.
            Game.Global.LoadSceneAndRunSenario("MangaStage", "s1", null);
            again.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);
            again.RunUntil(() => StageFixture.OpenPopup() != null, 8);
            Assert.Equal(SkipStoryQuestion.Translate(), StageFixture.OpenPopup()!.desc!.Text);
            again.Click(StageFixture.OpenPopup()!.yesButton!.Node);
            again.RunUntil(() => Current!.isFreeMode, 3);
            again.RunFor(1);
            Assert.Null(StageFixture.OpenPopup());
            Assert.False(Current!.FirstGuideOn);
            Assert.False(Current.widgets["s1_w_抱枕"].isHidden);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    static void PlayFirstStage(TutorialStage t, PlaythroughPlayer p)
    {
        t.ReadStoryToQuestion();
        t.Answer(yes: true);

        // Part one of the tutorial ends in the bubble bath.
        t.PlayPart1ToSecondFusion();
        t.Continue(9);
        t.Until(() => t.C.guideCatchers == null);
        t.Judge();
        Assert.True(t.Stage.StageRecord.Achievement[GuideEnding2]);
        t.Retry();

        // Part two: the quick refill brings back the raven girl alone, the truth.
        t.Answer(yes: true);
        t.Continue();
        t.Unfuse("s1e2");
        var a = t.Slot(GuideSlotA);
        t.Until(() => a.switchBtn!.Node.ActiveInHierarchy && a.cg!.Interactable);
        t.Host.Click(a.switchBtn!.Node);
        t.Continue();
        t.Fuse(GuideSlotA);
        t.Continue(4);
        t.Until(() => !t.C.FirstGuideOn);
        t.Judge();
        Assert.True(t.Stage.StageRecord.Clear);
        t.Retry();

        // The rest of the items, and the crow cushion's secret.
        p.Search(1, "s1_w_小黄鸭");
        p.FindHidden(1, "s1_w_抱枕");
        p.Search(2, "s1_w_浴盐");
        p.Search(2, "s1_w_水龙头");
        Assert.Equal(0, t.C.InvBarBh!.RemainInvCount());
        Assert.True(t.Stage.StageRecord.HiddenGot);

        // The first stage's hints are all open; the answer is marked solved now that truth and figure are found.
        var hints = p.OpenHints();
        Assert.Equal(HintDialogBehavior.Solved.Translate(), hints.descText!.Text);
        p.Back(hints);

        // The scarecrow's bath salts, with the tank left empty.
        p.TurnTo(3);
        p.Clear("s1e1");
        p.Fill(("s1_slot2", ["s1_inv_稻草人", "s1_inv_浴盐"]));
        p.Judge();
        Assert.True(t.Stage.StageRecord.Achievement["s1_ending3"]);
    }

    static void PlaySecondStage(TutorialStage t, PlaythroughPlayer p)
    {
        p.ReadStory();
        t.Until(() => t.C.isFreeMode, 5);
        Assert.Null(StageFixture.OpenPopup());

        // A hint bought before anything is found.
        var hints = p.OpenHints();
        Assert.True(hints.unlockAnswerBtn!.Node.ActiveInHierarchy);
        t.Host.Click(hints.unlockAnswerBtn.Node);
        t.Host.Step();
        Assert.Equal(hints.answerStr, hints.descText!.Text);
        p.Back(hints);

        p.Search(1, "s2_w_晾衣夹");
        p.Search(1, "s2_w_风向标");
        p.Search(2, "s2_w_毛线球");
        p.Search(2, "s2_w_煤球");
        p.FindHidden(2, "s2_w_花盆");
        p.Search(3, "s2_w_鸽子窝");
        p.Search(3, "s2_w_鸽子");
        p.Search(4, "s2_w_纸箱");
        Assert.Equal(0, t.C.InvBarBh!.RemainInvCount());

        // Coo alone on the line.
        p.Fill(("s2_slot1", ["s2_inv_鸽子"]));
        p.Judge();
        t.Retry();
        // Cinders on the line, the red yarn under the stairs.
        p.Clear("s1e2");
        p.Fill(("s2_slot1", ["s2_inv_煤球"]), ("s2_slot2", ["s2_inv_红毛线"]));
        p.Judge();
        t.Retry();
        // The truth: pin and wind, Cinders and her kittens.
        p.Clear("s1e3", "s2e3");
        p.Fill(("s2_slot1", ["s2_inv_断夹子", "s2_inv_夜风"]), ("s2_slot2", ["s2_inv_煤球", "s2_inv_小猫"]));
        p.Judge();
        var record = t.Stage.Record.StageDataDic["s2"];
        Assert.True(record.Clear && record.HiddenGot);
        Assert.All(record.Achievement.Values, Assert.True);

        // The log tells each step, so that a run in a window can be checked by it.
        var log = t.Host.LogLines;
        Assert.Equal(["Judge: s2_ending2", "Judge: short of stamina", "Judge: s2_ending3", "Judge: s2_ending1"],
            log.SkipWhile(l => l != "Stage: s2").Where(l => l.StartsWith("Judge: ", StringComparison.Ordinal)));
        Assert.Contains("Slot: s2_slot2 took s2_inv_小猫", log);
        Assert.Contains(log, l => l.StartsWith("Fusion: s2_slot2 s2_ending1 ", StringComparison.Ordinal));
        Assert.Equal(6, log.Count(l => l == "Hotspot: s2_w_花盆"));
    }
}
