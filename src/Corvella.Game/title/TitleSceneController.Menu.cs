/*
 * Drives the title menu as a loop: each pass works out what is new, shows the menu, waits for a
 * click and runs the chosen page or talk to its end. Choosing a stage goes through LaunchStage,
 * which speaks a line and then switches scene; the finale talk switches to the credits. Both paths
 * leave the loop, while the others come back to a fresh menu.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Title;

/// <summary>The menu loop: it never ends by itself, only by a switch to a stage or the credits, or by quitting.</summary>
public sealed partial class TitleSceneController
{
    public const string MenuMusic = "CVLoop";
    public const float MenuMusicFade = 4;
    public const string StageScene = "MangaStage";
    public const string CreditsScene = "Cast";
    public const float StageMusicFade = 3;

    public IEnumerator ShowMainMenu()
    {
        while (true)
        {
            // Both marks are worked out again on every pass, because a talk or a page may have
            // changed the record since the last one.
            var figure = getUnlockableFigma();
            var pending = getUnlockableEvent();
            AudioManager.Instance?.PlayBGM(MenuMusic, MenuMusicFade, true);
            yield return mainMenuBh.Show(pending != null, figure != null);

            switch (mainMenuBh.ClickResult)
            {
                case MainMenuBehavior.StoryChoice:
                    chapterSelectionBh.ShowDialog();
                    yield return chapterSelectionBh.WaitForInteract();
                    yield return Wait.Seconds(1);
                    var stage = chapterSelectionBh.ClickResult;
                    // No stage means the page was left without a choice; with the wait above, the
                    // menu returns after two seconds. The break leaves only the switch, so the
                    // loop goes on.
                    if (string.IsNullOrEmpty(stage))
                    {
                        yield return Wait.Seconds(1);
                        break;
                    }
                    yield return LaunchStage(stage);
                    yield break;

                case MainMenuBehavior.CollectionChoice:
                    collectionDialogBh.ShowDialog();
                    yield return collectionDialogBh.WaitForInteract();
                    yield return Wait.Seconds(1);
                    break;

                // Must stand before the plain TalkChoice case, which would otherwise take the
                // click and leave the pending event unplayed.
                case MainMenuBehavior.TalkChoice when pending != null:
                    yield return handleEvent(pending);
                    if (pending == TalkEvents.Finale)
                    {
                        GlobalBehavior.Instance?.LoadSceneAndRunSenario(CreditsScene, null, null);
                        yield break;
                    }
                    yield return jumpToLeft();
                    break;

                case MainMenuBehavior.TalkChoice:
                    yield return TalkChooser();
                    break;
            }
        }
    }

    IEnumerator LaunchStage(string stage)
    {
        var r = GameRandom.Range(0, TitleLines.LaunchCount);
        // The drawn number matters only before the game is cleared; afterwards Launch uses its
        // single line.
        var line = TitleLines.Launch(r, GameCleared);
        showp(TitleLines.Speaker, line.Face, line.Tachie, null, CenterAnchor, EnterSeconds);
        yield return jumpToCenter();
        yield return say(TitleLines.Speaker, line.Text.Translate(), line.Voice);
        // say returns only after the player's click, so the music starts to fade and the scene
        // switches once the line has been read.
        AudioManager.Instance?.StopBGM(StageMusicFade);
        GlobalBehavior.Instance?.LoadSceneAndRunSenario(StageScene, stage, null);
    }
}
