using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Stage;
using Corvella.Game.Story.Sequencing;
using Corvella.Game.Ui.Panels;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Stage;

/// <summary>
/// The real first stage, played by a new player with pointer input only. Every wait also notes each new line of
/// the narration bar with its portrait, so a test can read back what the tutorial said, in order.
/// </summary>
sealed class TutorialStage : IDisposable
{
    public readonly StageFixture Stage;

    public TutorialStage(StageFixture? stage = null) => Stage = stage ?? new("s1");

    public HeadlessHost Host => Stage.Host;

    public MangaSceneController C => Stage.Controller;

    public FirstGuideSyncRoot Catchers => C.guideCatchers ?? throw new InvalidOperationException("no click catchers are up");

    /// <summary>"portrait:line" for each line said in the narration bar since the stage opened.</summary>
    public readonly List<string> Said = new();

    public MangaSlotState SlotA => C.SlotStates[GuideSlotA];

    public MangaSlotBehavior Slot(string id) => C.slots[id];

    /// <summary>Steps until <paramref name="done"/> holds, noting the narration on the way.</summary>
    public void Until(Func<bool> done, double seconds = 10) => Host.RunUntil(() =>
    {
        Note();
        return done();
    }, seconds);

    string? lastLine;

    /// <summary>Lets game time pass, noting the narration.</summary>
    public void RunFor(double seconds)
    {
        var end = Time.Now + seconds;
        Until(() => Time.Now >= end, seconds + 1);
    }

    void Note()
    {
        var bar = C.narrationSayDialog;
        var text = bar.GetWritter().Player.Label.Text;
        if (text.Length == 0) return;
        var line = $"{bar.portrait}:{text}";
        if (line == lastLine) return;
        lastLine = line;
        Said.Add(line);
    }

    /// <summary>Plays the story, tapping each bubble, up to the question whether to see the tutorial.</summary>
    public void ReadStoryToQuestion()
    {
        Stage.PassOpening();
        Until(() =>
        {
            if (Stage.BubbleAwaitingTap != null)
                Host.Click(StageFixture.PageSpot);
            return StageFixture.OpenPopup()?.desc?.Text == FirstGuideQuestion.Translate();
        }, 90);
        Said.Clear();
    }

    /// <summary>Answers the message box now open, once it takes taps.</summary>
    public void Answer(bool yes)
    {
        Until(() => StageFixture.OpenPopup() != null, 5);
        Stage.Answer(yes);
    }

    /// <summary>
    /// Waits for a catcher to be offered, then taps the canvas point (its centre when none is given), which must
    /// press that catcher. A catcher waited on again at once is shown again in the same step.
    /// </summary>
    public void Tap(SynchornButton? catcher, Vector2? at = null)
    {
        ArgumentNullException.ThrowIfNull(catcher);
        Until(() => catcher.Node.ActiveInHierarchy);
        var presses = 0;
        var button = catcher.Node.GetComponent<Button>()!;
        void Count() => presses++;
        button.OnClick.AddListener(Count);
        Host.Click(at ?? catcher.Node.WorldCenter);
        button.OnClick.RemoveListener(Count);
        Assert.True(presses == 1, $"the tap at {at ?? catcher.Node.WorldCenter} missed {catcher.Name}");
        Until(() => !catcher.clickFlag || !catcher.Node.ActiveSelf, 2);
    }

    /// <summary>Taps to go on to the next line.</summary>
    public void Continue(int times = 1)
    {
        for (var i = 0; i < times; i++) Tap(Catchers.SyncBtn);
    }

    /// <summary>Taps the drawing of a hotspot, where its catcher must lie, once the page rests.</summary>
    public void TapDrawing(Func<FirstGuideSyncRoot, SynchornButton?> catcher, string hotspot)
    {
        var button = catcher(Catchers);
        Until(() => button!.Node.ActiveInHierarchy && !C.horizontalScrollSnap.IsSnapping);
        Tap(button, C.widgets[hotspot].Node.WorldCenter);
    }

    /// <summary>Closes the item-found dialog with its button once it takes taps.</summary>
    public void CloseItemDialog()
    {
        var dialog = C.InvGetDialogBh!;
        Until(() => dialog.Node.ActiveSelf && !dialog.isTransitioning);
        Host.Click(dialog.okButton!.Node);
        Until(() => !dialog.Node.ActiveSelf, 2);
    }

    public Node Item(string id) => C.InvBarBh!.InvList.Single(i => i.Node.Name == id).Node;

    /// <summary>Drags an item from the bar onto a slot's frame, after the bar and page have settled.</summary>
    public void DropOn(string item, string slot)
    {
        Until(() => !C.horizontalScrollSnap.IsSnapping && C.BottomCg.Interactable);
        Host.RunFor(0.6);
        Host.Drag(Item(item).WorldCenter, Slot(slot).frameRect!.WorldCenter);
        Host.RunFor(MangaSlotBehavior.LayoutSeconds);
    }

    /// <summary>Presses a slot's "Fusion" and waits until the fusion is over.</summary>
    public void Fuse(string slot)
    {
        var s = Slot(slot);
        Until(() => s.fusionBtn!.Node.ActiveInHierarchy && s.fusionBtn.IsInteractable() && !s.IsBusy);
        Host.Click(s.fusionBtn!.Node);
        Until(() => !s.IsBusy, 5);
    }

    /// <summary>Taps a fused slot's badge, which takes the fusion back.</summary>
    public void Unfuse(string badge)
    {
        var b = C.EndingWidgets[badge];
        Until(() => b.Node.ActiveInHierarchy);
        Host.RunFor(0.6);
        Host.Click(b.Node);
        Until(() => !Slot(GuideSlotA).IsBusy && Slot(GuideSlotA).Node.ActiveSelf, 3);
    }

    /// <summary>Runs part one from the tutorial's first line through the second fusion (step 35's line).</summary>
    public void PlayPart1ToSecondFusion()
    {
        PlayPart1ToSlotStep();
        DropOn(GuideItemCorva, GuideSlotA);
        Fuse(GuideSlotA);
        Continue(4);
        Unfuse("s1e1");
        DropOn(GuideItemSoap, GuideSlotA);
        Continue(2);
        Fuse(GuideSlotA);
    }

    /// <summary>Runs part one up to step 24, which waits for the first drag into slot A.</summary>
    public void PlayPart1ToSlotStep()
    {
        Continue();
        TapDrawing(c => c.CorvaSyncBtn, GuideWidgetCorva);
        CloseItemDialog();
        Continue(2);
        TapDrawing(c => c.SoapSyncBtn, GuideWidgetSoap);
        CloseItemDialog();
        Continue(2);
        TapDrawing(c => c.KakashiSyncBtn, GuideWidgetKakashi);
        CloseItemDialog();
        TapDrawing(c => c.KakashiSyncBtn, GuideWidgetKakashi);
        TapDrawing(c => c.KakashiSyncBtn, GuideWidgetKakashi);
        Continue(5);
        Continue(2);
        ReachSlotStep();
    }

    /// <summary>Waits until step 24 hands the stage and the item bar to the player.</summary>
    public void ReachSlotStep() => Until(() => C.StageCg.Interactable && C.BottomCg.Interactable && Slot(GuideSlotA).Node.ActiveInHierarchy && !Slot(GuideSlotB).Node.ActiveSelf);

    /// <summary>Presses the judge button and plays the result until its choices take taps.</summary>
    public void Judge()
    {
        var truth = C.mangaTruthDialog!;
        Until(() => C.judgeButton!.IsInteractable() && C.judgeButton.Node.Scale.X >= 1);
        Host.Click(C.judgeButton!.Node);
        Until(() => truth.endSignal && truth.retryBtn!.IsInteractable(), 15);
    }

    /// <summary>Goes back to the stage from the result.</summary>
    public void Retry()
    {
        var truth = C.mangaTruthDialog!;
        Host.Click(truth.retryBtn!.Node);
        Until(() => !truth.Node.ActiveSelf, 3);
    }

    public void Dispose() => Stage.Dispose();
}
