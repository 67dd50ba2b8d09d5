using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Tests.Options;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Campaign;

/// <summary>
/// Plays the title by pointer and keys only, the way a person would: the press, the time check (no network, so
/// "go on"), every line tapped away, the first answer of each choice, the menu's boards, the chapter page, the
/// collection and its figures.
/// </summary>
sealed class TitlePlayer(HeadlessHost host)
{
    static TitleSceneController Title => TitleSceneController.Current!;

    static GlobalData Record => GlobalData.Instance!;

    /// <summary>The talk events played from the Talk board, in order.</summary>
    public List<string> Talked { get; } = [];

    /// <summary>The figures unlocked on the figures tab, in order.</summary>
    public List<string> Unlocked { get; } = [];

    /// <summary>Every line tapped away on the title, in order.</summary>
    public List<string> Said { get; } = [];

    /// <summary>On the title, its scene switch over and its curtain open.</summary>
    static bool OnTitle => Runtime.Scenes.Current == "Title" && !Game.Global.IsSwitching && Game.CurtainOpen && TitleSceneController.Current != null;

    /// <summary>The menu is in and takes taps.</summary>
    public static bool MenuReady => OnTitle && Title.mainMenuBh.Node.ActiveInHierarchy && Title.mainMenuBh.mainMenuCg.Interactable;

    /// <summary>Does whatever the title asks until <paramref name="done"/> holds.</summary>
    public void PlayUntil(Func<bool> done, double seconds)
    {
        try
        {
            host.RunUntil(() =>
            {
                if (done()) return true;
                Answer();
                return false;
            }, seconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}\nin {Runtime.Scenes.Current}; last log: {string.Join(" / ", host.LogLines.TakeLast(8))}", e);
        }
    }

    void Answer()
    {
        if (!OnTitle) return;
        if (Menus.Open<PopupDialog>().FirstOrDefault(b => b.CG.Interactable && !b.isTransitioning) is { } box)
        {
            // The one question of the title flow is the failed time check: go on without network time.
            var button = box.noButton is { Node.ActiveInHierarchy: true } no ? no : box.okButton is { Node.ActiveInHierarchy: true } ok ? ok : box.yesButton!;
            host.Click(button.Node);
            return;
        }
        var say = Title.mainSayDialogBh;
        if (say.writter.IsWaitingForClick && say.clickArea is { Node.ActiveInHierarchy: true } area)
        {
            Said.Add(say.writter.GetComponent<Label>()?.Text ?? "");
            host.Click(area.Node);
            return;
        }
        var list = Title.dialogSelectionBh;
        if (list.Node.ActiveInHierarchy && list.cg.Interactable && list.selection == -1)
            host.Click(list.items.First(i => i.Visible).Item);
    }

    /// <summary>Waits for the press-start screen, presses it and plays on to the menu; answers the lines said on the way.</summary>
    public List<string> PressStart()
    {
        host.RunUntil(() => OnTitle && Title.IsWaitingForPress, 30);
        var from = Said.Count;
        host.Click(Title.pressStartBtn!.Node);
        ToMenu();
        return Said[from..];
    }

    /// <summary>Plays on (greeting, lines, questions) until the menu takes taps.</summary>
    public void ToMenu() => PlayUntil(() => MenuReady, 120);

    void Board(string name)
    {
        Assert.True(MenuReady, "the menu is not up");
        host.Click(Game.Global.UIRoot!.Find("MainMenu/" + name)!);
    }

    /// <summary>Story, the chapter's page, the stage's item, the launch line, into the stage.</summary>
    public void EnterStage(string key)
    {
        Board("Story");
        var page = Title.chapterSelectionBh;
        host.RunUntil(() => page.Node.ActiveInHierarchy && page.CG.Interactable && !page.isTransitioning, 5);
        var chapter = GlobalDB.ChapterData.Values.ToList().FindIndex(c => c.senarios.Contains(key));
        SwipeTo(page.scrollRect!, chapter);
        var item = page.AllItems().Single(i => i.Node.Name == key);
        Assert.True(item.senarioTitleText!.Text != "???", $"{key} is still locked with {Record.Piece.GetValue()} pieces");
        host.Click(item.Node);
        PlayUntil(() => Runtime.Scenes.Current == TitleSceneController.StageScene && !Game.Global.IsSwitching && Game.CurtainOpen, 20);
    }

    /// <summary>Opens the chapter page, counts the stages it marks complete, and closes it by its close tab.</summary>
    public int CompleteStages()
    {
        Board("Story");
        var page = Title.chapterSelectionBh;
        host.RunUntil(() => page.Node.ActiveInHierarchy && page.CG.Interactable && !page.isTransitioning, 5);
        var complete = page.AllItems().Count(i => i.completeTagObj!.ActiveSelf);
        host.Click(page.cancelButton!.Node);
        host.RunUntil(() => !page.Node.ActiveInHierarchy, 3);
        ToMenu();
        return complete;
    }

    /// <summary>Swipes a snapping pager, a page at a time, until it rests on <paramref name="index"/>.</summary>
    void SwipeTo(SnapPager pager, int index)
    {
        for (var tries = 0; pager.CurrentPage != index; tries++)
        {
            Assert.True(tries < 10, $"swiping did not reach page {index}, still on {pager.CurrentPage}");
            var centre = pager.Node.WorldPosition;
            var dx = pager.CurrentPage < index ? 250 : -250;
            host.Drag(centre + new Vector2(dx, 0), centre - new Vector2(dx, 0));
            host.RunUntil(() => !pager.IsSnapping, 3);
            host.RunFor(0.1);
        }
    }

    /// <summary>When the Talk board carries its new tag, plays the event it offers to its end.</summary>
    public bool TalkIfOffered()
    {
        if (Title.mainMenuBh.interactionNewTagObj?.ActiveSelf != true) return false;
        var pending = Title.getUnlockableEvent();
        Assert.NotNull(pending);
        Board("Interaction");
        PlayUntil(() => Record.StoryVars.GetValueOrDefault(pending) == 1 && (MenuReady || Runtime.Scenes.Current == TitleSceneController.CreditsScene), 900);
        Talked.Add(pending);
        return true;
    }

    /// <summary>When the Collection board carries its new tag, unlocks on the figures tab every figure it can.</summary>
    public void FiguresIfOffered()
    {
        if (Title.mainMenuBh.collectionNewTagObj?.ActiveSelf != true) return;
        var collection = OpenCollection();
        var figures = collection.figmaPageBh!;
        var pages = figures.contentRoot!.Children.Select(c => c.GetComponent<FigmaSubPageBehavior>()!).ToList();
        for (var i = 0; i < pages.Count; i++)
        {
            var figure = pages[i];
            if (!figure.btn!.Node.ActiveInHierarchy || !figure.btn.Interactable) continue;
            SwipeTo(figures.scrollSnap!, i);
            // Short of stamina, a tap tops it up instead, and the next one pays.
            for (var taps = 0; !FigmaRules.IsOwned(Record, figure.key); taps++)
            {
                Assert.True(taps < 2, $"tapping {figure.key}'s unlock button twice does not unlock it");
                host.Click(figure.btn.Node);
                host.RunFor(0.3);
            }
            host.RunUntil(() => figure.animBtn!.Interactable && figure.desc!.Node.ActiveSelf, 10);
            Unlocked.Add(figure.key);
        }
        Close(collection);
    }

    CollectionDialogBehavior OpenCollection()
    {
        Board("Collection");
        var collection = Title.collectionDialogBh;
        host.RunUntil(() => collection.Node.ActiveInHierarchy && collection.CG.Interactable && !collection.isTransitioning, 5);
        return collection;
    }

    void Close(CollectionDialogBehavior collection)
    {
        host.Key(Key.Escape);
        host.RunUntil(() => !collection.Node.ActiveInHierarchy, 3);
        ToMenu();
    }

    /// <summary>What the collection shows: its piece count, the endings tab's found endings, then the statistics tab.</summary>
    public CollectionView ReadCollection()
    {
        var collection = OpenCollection();
        var pieces = collection.numText!.Text;
        host.Click(collection.endTabToggle!.Node);
        host.RunFor(0.5);
        Assert.Same(collection.endingPage, collection.activePage);
        // Room beyond the game's endings is out of sight and does not count.
        var found = collection.endingPageBh!.endingWidgets.Count(w => w.ActiveInHierarchy && w.GetComponent<Button>()!.Interactable);
        host.Click(collection.statsTabToggle!.Node);
        host.RunFor(0.5);
        Assert.Same(collection.statsPage, collection.activePage);
        var stats = collection.statsPageBh!;
        var view = new CollectionView(pieces, found, stats.desc!.Text, stats.masterBonus!.ActiveInHierarchy);
        Close(collection);
        return view;
    }

    /// <summary>The credits roll and hand over to the press-start screen.</summary>
    public void WatchCredits()
    {
        host.RunUntil(() => Runtime.Scenes.Current == TitleSceneController.CreditsScene && !Game.Global.IsSwitching, 20);
        host.RunUntil(() => OnTitle && TmpData.Instance!.CurrentSenarioKey == TitleSceneController.PressStartKey, 600);
    }
}

/// <summary>The collection as the player reads it.</summary>
sealed record CollectionView(string Pieces, int FoundEndings, string Statistics, bool MasterBadge);
