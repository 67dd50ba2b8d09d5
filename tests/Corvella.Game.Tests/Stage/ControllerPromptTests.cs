/*
 * Plays the real stage s1 up to the popup that closes its story, and checks the judge button on
 * both sides of that moment. StageFixture boots the stage and PassOpening takes it past its
 * opening; then ReadStory, or a RunUntil loop written out in the test, taps the story forward. The
 * button has to be locked while it is visible without a popup, and free once the prompts are
 * answered.
 */
using Corvella.Game.Stage;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Stage;

/// <summary>The first stage's closing prompt, with the real stage.</summary>
public class ControllerPromptTests
{
    [Fact]
    public void The_first_stage_asks_for_the_tutorial_opens_the_help_on_no_and_then_frees_the_judge_button()
    {
        using var stage = new StageFixture("s1", modeNoticeSeen: false);
        stage.PassOpening();
        var c = stage.Controller;
        var prompts = new List<string>();

        // Each popup is answered with No, so the list holds the question first and then the help
        // dialog that this answer opens.
        stage.ReadStory(atPrompt: () =>
        {
            var box = StageFixture.OpenPopup()!;
            prompts.Add(box is HelpDialogBehavior ? "help" : box.desc!.Text);
            stage.Host.Click(box.noButton!.Node);
            stage.Host.RunFor(0.4);
        });

        Assert.Equal([MangaSceneController.FirstGuideQuestion, "help"], prompts);
        Assert.True(c.judgeButton!.IsInteractable());
        // Freed by its group, the button no longer wears the locked look it was shown with.
        stage.Host.Step();
        Assert.Equal(c.judgeButton.NormalColor, c.judgeButton.TargetGraphic!.Color);
        Assert.Equal(1, stage.Record.StoryVars[MangaSceneController.FirstGuideVar]);
    }

    [Fact]
    public void Between_the_arrival_and_the_prompt_the_judge_button_is_already_locked()
    {
        using var stage = new StageFixture("s1");
        stage.PassOpening();
        var c = stage.Controller;
        var seen = false;
        stage.Host.RunUntil(() =>
        {
            if (stage.BubbleAwaitingTap != null)
                stage.Host.Click(StageFixture.PageSpot);
            // Only the frames between the button's arrival and the popup count here; seen proves
            // that there was at least one, as the lock check would otherwise pass without running.
            if (c.judgeButton!.Node.ActiveSelf && StageFixture.OpenPopup() == null)
            {
                seen = true;
                Assert.False(c.judgeButton.IsInteractable());
            }
            return StageFixture.OpenPopup() != null;
        }, 60);
        Assert.True(seen);
    }
}
