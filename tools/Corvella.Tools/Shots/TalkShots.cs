using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Title;
using Corvella.Game.Title.Talk;

namespace Corvella.Tools.Shots;

/// <summary>
/// The opening talk at its moments, played on a freshly loaded title by tapping each line away: the narration,
/// little A-Yu at the window, the stranger, the mirror, the choice, the teasing answer, the end; then a small talk
/// after the clear, with her hair down.
/// </summary>
static class TalkShots
{
    const double Patience = 120;

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("talk_opening_narration", h =>
        {
            OpenTitle(h);
            Until(h, () => Typed("醒来的时候，我躺在一间陌生厨房的地板上。"));
        }),
        ("talk_opening_window", h =>
        {
            Until(h, () => TitleSceneController.Current!.director?.Time >= 1.6f);
        }),
        ("talk_opening_stranger", h => Until(h, () => Typed("喂！那锅汤是我的！"))),
        ("talk_opening_mirror", h => Until(h, () => Typed("镜子里的人，从头到脚缠满了白色的绷带。"))),
        ("talk_opening_choice", h => Until(h, () => ChoiceReady())),
        ("talk_opening_eat_me", h =>
        {
            var list = TitleSceneController.Current!.dialogSelectionBh;
            h.Click(list.items[1].Item);
            Until(h, () => Typed("哎呀，自己送上门的夜宵？那我可就不客气了——"));
        }),
        ("talk_opening_end", h => Until(h, () => Typed("后来我才知道，它从来都没有落下去过。"))),
        ("talk_smalltalk_after_clear", h =>
        {
            // The opening ends offline, on the desktop, before the reminder question; the menu follows.
            Until(h, () => TitleSceneController.Current!.mainMenuBh.Node.ActiveInHierarchy);
            h.RunFor(1.5);
            // As the chooser leads to it: the menu gone and her in the middle.
            var title = TitleSceneController.Current!;
            title.mainMenuBh.Node.SetActive(false);
            var runner = new TalkRunner(new TitleTalkStage(title), TalkLibrary.Load);
            title.StartRoutine(SmallTalk(title, runner));
            Until(h, () => Typed("你发现了吗？最近的月亮，好像会慢慢落下去了。"));
        }),
    ];

    static System.Collections.IEnumerator SmallTalk(TitleSceneController title, TalkRunner runner)
    {
        yield return title.jumpToCenter();
        yield return runner.Play(TalkLibrary.Load("smalltalk_D")!);
    }

    /// <summary>A fresh title whose first press plays the opening, as on the first run.</summary>
    static void OpenTitle(HeadlessHost h)
    {
        TmpData.Instance!.CurrentLoadArg = null;
        var record = Corvella.Game.Data.GlobalData.Instance!;
        record.StoryVars[TalkEvents.Opening] = 0;
        record.StoryVars[TalkEvents.GameClearVar] = 0;
        GlobalBehavior.Instance!.LoadSceneAndRunSenario("Title", TitleSceneController.PressStartKey, null);
        h.RunUntil(() => Runtime.Scenes.Current == "Title" && !GlobalBehavior.Instance.IsSwitching
            && TitleSceneController.Current?.pressStartBtn?.Node.ActiveInHierarchy == true, 30);
        h.RunFor(1);
        h.Click(TitleSceneController.Current!.pressStartBtn!.Node);
    }

    /// <summary>The running line is this one, in the player's language, and has finished typing.</summary>
    static bool Typed(string key)
    {
        var box = TitleSceneController.Current!.mainSayDialogBh;
        return box.writter.IsWaitingForClick && box.writter.Player.Label.Text == key.Translate();
    }

    static bool ChoiceReady()
    {
        var list = TitleSceneController.Current!.dialogSelectionBh;
        return list.Node.ActiveInHierarchy && list.cg.Interactable;
    }

    /// <summary>Steps on, tapping each finished line away, until <paramref name="done"/> holds.</summary>
    static void Until(HeadlessHost h, Func<bool> done, bool tap = true)
    {
        try { Run(h, done, tap); }
        catch (TimeoutException e)
        {
            var t = TitleSceneController.Current;
            throw new TimeoutException($"{string.Join("\n", h.LogLines.TakeLast(3))}\nSTATE menu {t?.mainMenuBh.Node.ActiveInHierarchy} backlog {TmpData.Instance!.BacklogOn} waiting {t?.mainSayDialogBh.writter.IsWaitingForClick} last {TmpData.Instance.BacklogQueue.LastOrDefault()?.Story} vars {string.Join(",", Corvella.Game.Data.GlobalData.Instance!.StoryVars.Select(v => v.Key + "=" + v.Value))}", e);
        }
        h.RunFor(0.3);
    }

    static void Run(HeadlessHost h, Func<bool> done, bool tap)
    {
        h.RunUntil(() =>
        {
            if (done()) return true;
            // Offline, the network check asks whether to go on without it: go on.
            var popup = GlobalBehavior.Instance!.UIRoot!.GetComponentsInChildren<Corvella.Game.Ui.Panels.PopupDialog>()
                .FirstOrDefault(p => !p.IsDestroyed && p.Node.ActiveInHierarchy && p.CG.Interactable);
            if (popup?.noButton is { } no)
            {
                h.Click(no.Node);
                return false;
            }
            var box = TitleSceneController.Current!.mainSayDialogBh;
            if (tap && box.writter.IsWaitingForClick && box.clickArea is { } area && area.Node.ActiveInHierarchy) h.Click(area.Node);
            return false;
        }, Patience);
    }
}
