/*
 * Follows the standard-mode notice through its three cases: after a story read to its end, after a
 * skipped story, and in English. Each fixture starts with modeNoticeSeen false, so the notice is
 * due. ReadNotice checks the box, presses its button and sees the top bar unlocked; the tests then
 * read the saved story variable that keeps the notice from coming back.
 */
using Corvella.Engine;
using Corvella.Game.Stage;
using Corvella.Game.Ui.Panels;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Stage;

/// <summary>The standard-mode notice, shown once by the first stage played outside the first chapter.</summary>
public class TutorialModeNoticeTests
{
    /// <summary>
    /// Compared in full, markup included, so a change to the game's wording has to be made here
    /// too.
    /// </summary>
    const string Notice = "<line-height=120%><align=left><gradient=紫>标准模式</gradient>：本章开始游戏难度将改为<gradient=紫>标准</gradient>（默认难度），允许自由放置，依然有插槽高亮提示，但需要根据关卡内的线索自行推理故事碎片的组合。通关后在收藏页会显示<gradient=紫>特别成就徽章</gradient>。如果觉得很难，可以随时找阿羽互动改为<gradient=蓝>轻松模式</gradient>。</align>";

    /// <summary>Checks the notice now open, with the top bar locked behind it, and presses its button.</summary>
    static void ReadNotice(StageFixture stage, string text = Notice, string title = MasterModeTitle)
    {
        var box = StageFixture.OpenPopup()!;
        Assert.Equal((text, title), (box.desc!.Text, box.title!.Text));
        Assert.True(box.okButton!.Node.ActiveInHierarchy);
        Assert.False(stage.Controller.TopCg.Interactable);
        // Still 0 while the box is open: the notice counts as seen only after the player has
        // confirmed it.
        Assert.Equal(0, stage.Record.StoryVars.GetValueOrDefault(MasterModeGuideVar));
        stage.Host.Click(box.okButton.Node);
        // Gives the box time to close before the bar is expected to take input again.
        stage.Host.RunFor(0.4);
        Assert.True(stage.Controller.TopCg.Interactable);
    }

    [Fact]
    public void The_story_of_a_later_chapter_ends_with_the_notice_once()
    {
        using var stage = new StageFixture(modeNoticeSeen: false);
        stage.PassOpening();
        var notices = 0;
        // Runs at each prompt the story stops for, so a second notice would raise the count above
        // 1.
        stage.ReadStory(atPrompt: () =>
        {
            notices++;
            ReadNotice(stage);
        });
        Assert.Equal(1, notices);
        Assert.Equal(1, StageFixture.SavedRecord().StoryVars.GetValueOrDefault(MasterModeGuideVar));
    }

    [Fact]
    public void A_skipped_story_shows_it_too_and_a_later_visit_does_not()
    {
        using var stage = new StageFixture(modeNoticeSeen: false, prepare: StageFixture.StorySeen);
        stage.PassOpening();
        stage.Answer(yes: true);
        stage.Host.RunUntil(() => StageFixture.OpenPopup() != null, 2);
        ReadNotice(stage);
        stage.Host.RunUntil(() => stage.Controller.isFreeMode, 2);
        Assert.Equal(1, StageFixture.SavedRecord().StoryVars.GetValueOrDefault(MasterModeGuideVar));

        // Back into the stage: the skip question, then free mode with no notice.
        Game.Global.LoadSceneAndRunSenario("MangaStage", StageFixture.Stage, null);
        // The current scene is already MangaStage, so waiting for its name alone could succeed
        // before the switch begins. The start of the switch is awaited first, then its end.
        stage.Host.RunUntil(() => Game.Global.IsSwitching, 2);
        stage.Host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);
        stage.SkipStory();
        Assert.Null(StageFixture.OpenPopup());
    }

    [Fact]
    public void In_another_language_the_notice_is_the_translation_of_its_short_id()
    {
        using var stage = new StageFixture(modeNoticeSeen: false, languageTag: "en", prepare: StageFixture.StorySeen);
        stage.PassOpening();
        stage.Answer(yes: true);
        stage.Host.RunUntil(() => StageFixture.OpenPopup() != null, 2);
        var english = Corvella.Game.Core.TranslatorManager.Translate(MasterModeNoticeId);
        // Checks the translation itself before using it as the expected text; otherwise an
        // untranslated id could match on both sides and pass.
        Assert.StartsWith("<line-height=120%><align=left><gradient=紫>Standard mode</gradient>", english);
        ReadNotice(stage, english, "Game mode");
    }
}
