using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

/// <summary>
/// A player on the real stages who only taps, drags and presses keys: each step waits until what it presses is
/// on screen and takes input, as a person would, and fails when it does not come.
/// </summary>
sealed class PlaythroughPlayer(TutorialStage play)
{
    HeadlessHost Host => play.Host;

    MangaSceneController C => play.C;

    public void Until(Func<bool> done, double seconds = 10) => play.Until(done, seconds);

    /// <summary>Taps each bubble as its line ends, until the story hands over to free play or a question.</summary>
    public void ReadStory()
    {
        play.Stage.PassOpening();
        Until(() =>
        {
            if (play.Stage.BubbleAwaitingTap != null)
                Host.Click(StageFixture.PageSpot);
            return !C.IsPlayingStory || StageFixture.OpenPopup() != null;
        }, 120);
    }

    /// <summary>Swipes to page <paramref name="page"/> once the stage takes input.</summary>
    public void TurnTo(int page)
    {
        Until(() => C.StageCg.Interactable && !C.horizontalScrollSnap.IsSnapping);
        for (var tries = 0; C.getPageIndex() != page; tries++)
        {
            Assert.True(tries < 8, $"swiping did not reach page {page}, still on {C.getPageIndex()}");
            play.Stage.Swipe(C.getPageIndex() < page ? -420 : 420);
            Until(() => !C.horizontalScrollSnap.IsSnapping, 3);
        }
    }

    /// <summary>
    /// Taps a hotspot on its page; when it gives an item, closes the dialog that shows it, then taps on to read
    /// what is seen and heard.
    /// </summary>
    public void Search(int page, string hotspot)
    {
        TurnTo(page);
        var node = C.widgets[hotspot].Node;
        Host.Click(node);
        Host.RunFor(0.3);
        if (C.InvGetDialogBh!.Node.ActiveSelf)
        {
            Until(() => !C.InvGetDialogBh.isTransitioning);
            TextsFit("the item found at " + hotspot);
            play.CloseItemDialog();
        }
        Until(() => C.StageCg.Interactable);
        var row = GlobalDB.WidgetData[hotspot];
        foreach (var line in new[] { row.see, row.hear })
        {
            Host.Click(node);
            Assert.Equal(line.Translate(), play.Stage.Narration());
            TextsFit("what " + hotspot + " says");
        }
    }

    /// <summary>Every label on screen holds its whole text, except those that scroll.</summary>
    public static void TextsFit(string where)
    {
        var scrolled = Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<ScrollRect>())
            .Select(s => s.Content).OfType<Node>().ToList();
        var over = Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<Label>())
            .Where(l => l.Enabled && l.Node.ActiveInHierarchy && l.Text.Length > 0 && !l.Fits)
            .Where(l => !scrolled.Any(content => Within(l.Node, content)))
            .Select(l => $"{l.Node.Path}: \"{l.Text}\"").ToList();
        Assert.True(over.Count == 0, $"on {where}, texts overflow their boxes:\n" + string.Join("\n", over));
    }

    /// <summary>Six taps, each well within the three seconds, then waits out the celebration.</summary>
    public void FindHidden(int page, string hotspot)
    {
        TurnTo(page);
        var node = C.widgets[hotspot].Node;
        for (var i = 0; i < 6; i++)
        {
            Host.Click(node);
            Host.RunFor(0.3);
        }
        Until(() => C.puzzleDialogBh!.Node.ActiveSelf, 4);
        Until(() => !C.puzzleDialogBh!.Node.ActiveSelf && C.StageCg.Interactable, 8);
    }

    static bool Within(Node n, Node ancestor)
    {
        for (Node? at = n; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    /// <summary>Pages the item bar with its arrows until the item lies inside its window.</summary>
    void BringIntoView(Node item)
    {
        var bar = C.InvBarBh!;
        var window = bar.Node.Find("Viewport")!;
        for (var tries = 0; ; tries++)
        {
            Until(() => bar.cg!.Interactable, 3);
            var x = window.WorldToLocal(item.WorldCenter).X;
            var half = window.Rect.Width / 2;
            if (Math.Abs(x - window.Rect.MidX) < half) return;
            Assert.True(tries < 4, $"the bar's arrows did not bring {item.Name} into view");
            Host.Click((x > window.Rect.MidX ? bar.rightBtn! : bar.leftBtn!).Node);
            Host.RunFor(InventoryBarBehavior.PageSeconds + 0.1);
        }
    }

    /// <summary>Drags a found item from the bar onto a slot's frame.</summary>
    public void DropOn(string item, string slot)
    {
        var node = play.Item(item);
        Assert.True(node.ActiveSelf, $"{item} has not been found");
        Until(() => !C.horizontalScrollSnap.IsSnapping && C.BottomCg.Interactable && C.StageCg.Interactable);
        BringIntoView(node);
        var held = C.SlotStates[slot].bubbles.Count;
        Host.Drag(node.WorldCenter, play.Slot(slot).frameRect!.WorldCenter);
        Host.RunFor(MangaSlotBehavior.LayoutSeconds);
        Assert.True(C.SlotStates[slot].bubbles.Count == held + 1, $"{slot} did not take {item}");
    }

    /// <summary>Fills slots with items and fuses each of them.</summary>
    public void Fill(params (string Slot, string[] Items)[] slots)
    {
        foreach (var (slot, items) in slots)
        {
            foreach (var item in items) DropOn(item, slot);
            play.Fuse(slot);
            Assert.False(string.IsNullOrEmpty(C.SlotStates[slot].ending), $"{slot} with {string.Join("+", items)} fused to nothing");
        }
    }

    /// <summary>Takes each fusion back by tapping its badge, then its items out by tapping the frame.</summary>
    public void Clear(params string[] badges)
    {
        foreach (var name in badges)
        {
            var badge = C.EndingWidgets[name];
            Until(() => badge.Node.ActiveInHierarchy && C.StageCg.Interactable);
            Host.RunFor(0.6);
            Host.Click(badge.Node);
            var slot = badge.Slot!;
            Until(() => slot is { IsBusy: false, Node.ActiveSelf: true }, 3);
            var state = C.SlotStates[slot.Node.Name];
            for (var tries = 0; state.bubbles.Count > 0; tries++)
            {
                Assert.True(tries < MangaSlotRules.MaxItems, $"tapping {slot.Node.Name}'s frame does not empty it");
                Host.Click(slot.frameRect!);
                Host.RunFor(MangaSlotBehavior.LayoutSeconds);
            }
        }
    }

    /// <summary>
    /// Presses the judge button and plays the result until its choices take taps. Short of stamina, a press tops
    /// it up instead of judging, and the player presses again.
    /// </summary>
    public void Judge()
    {
        var truth = C.mangaTruthDialog!;
        for (var presses = 0; !truth.Node.ActiveSelf; presses++)
        {
            Assert.True(presses < 2, "pressing the judge button twice starts no judgement");
            Until(() => C.judgeButton!.IsInteractable() && C.judgeButton.Node.Scale.X >= 1 && C.MiddleDummyCg.Interactable);
            var stamina = play.Stage.Record.Sta.GetValue();
            Host.Click(C.judgeButton!.Node);
            Host.RunFor(MangaTruthDialog.CurtainOutSeconds + 0.2);
            if (!truth.Node.ActiveSelf) Assert.True(play.Stage.Record.Sta.GetValue() > stamina, "a judge press that does not judge gives no stamina");
        }
        Until(() => truth.endSignal && truth.retryBtn!.Node.ActiveInHierarchy && truth.retryBtn.IsInteractable(), 15);
        TextsFit("the result");
    }

    /// <summary>Opens the hint dialog from the top bar and hands it over open.</summary>
    public HintDialogBehavior OpenHints()
    {
        Until(() => C.TopCg.Interactable && C.StageCg.Interactable);
        Host.Click(C.dialogStatuePanel!.HintBtn!.Node);
        HintDialogBehavior? dialog = null;
        Until(() => (dialog = Game.Global.UIRoot!.GetComponentsInChildren<HintDialogBehavior>().FirstOrDefault()) is { CG.Interactable: true }, 3);
        Host.RunFor(0.6);
        TextsFit("the hint dialog");
        return dialog!;
    }

    /// <summary>Closes a dialog with the back key.</summary>
    public void Back(Component dialog)
    {
        Host.Key(Key.Escape);
        Until(() => dialog.IsDestroyed || !dialog.Node.ActiveInHierarchy, 3);
    }

    /// <summary>From an open result, to the next stage by its button, up to its story.</summary>
    public void Next()
    {
        var truth = C.mangaTruthDialog!;
        Assert.True(truth.nextBtn!.Node.ActiveInHierarchy, "the result offers no next stage");
        Host.Click(truth.nextBtn.Node);
        // No controller to watch while the scenes change.
        Host.RunUntil(() => Game.Global.IsSwitching, 3);
        Host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);
    }
}
