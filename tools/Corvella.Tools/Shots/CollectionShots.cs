/*
 * Puts the chapter page and the collection on screen against three prepared game records. Chapters
 * and Collection clear the open dialogs, write a record into the live GlobalData, then load and
 * show a new page; Stats goes on from Collection to the statistics tab. Other entries only click
 * on the page that an earlier entry left open, finding it through ChapterPage or CollectionPage,
 * so the list must run in order. The records change the running game's own data, which later
 * entries then see.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Tools.Shots;

/// <summary>The chapter page and the collection over the title, with a fresh, a half-played and a finished record.</summary>
static class CollectionShots
{
    public const string ChapterTemplate = "Prefabs/Title/ChapterSelection";
    public const string CollectionTemplate = "Prefabs/Title/CollectionDialog";

    /// <summary>Long enough for the slide, the title's swing and the close tab to settle.</summary>
    const double Settled = 1.6;

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("chapters_fresh", h => Chapters(h, Fresh)),
        ("chapters_mid", h => Chapters(h, Mid)),
        ("chapters_locked_message", h =>
        {
            // The first chapter opens with nothing found; asking five pieces of its first stage shows the lock.
            var item = ChapterPage().AllItems().First();
            // Acts on the page left by the entry before; the state has to be refreshed after the
            // new requirement, before the click.
            item.Init(5);
            item.UpdateState();
            h.Click(item.Node);
            h.RunFor(0.5);
        }),
        ("collection_figures_fresh", h => Collection(h, Fresh)),
        ("collection_figures_mid", h => Collection(h, Mid)),
        ("collection_figure_unlocked", h =>
        {
            // The Mid record of the entry before holds 3 pieces and no unlocked figures, so the
            // click meets a figure that is still locked.
            var page = CollectionPage().figmaPageBh!.contentRoot!.GetChild(0).GetComponent<FigmaSubPageBehavior>()!;
            h.Click(page.btn!.Node);
            h.RunFor(2);
        }),
        ("collection_endings_mid", h => h.Click(CollectionPage().endTabToggle!.Node)),
        ("collection_ending_detail", h =>
        {
            h.Click(CollectionPage().endingPageBh!.endingWidgets[0]);
            h.RunFor(0.5);
        }),
        ("collection_ending_detail_hidden", h =>
        {
            // The detail from the entry before is still open. It is cancelled and given half a
            // second to go before the third ending is clicked.
            CollectionPage().endingPageBh!.endingDialogBH!.OnCancelClicked();
            h.RunFor(0.5);
            h.Click(CollectionPage().endingPageBh!.endingWidgets[2]);
            h.RunFor(0.5);
        }),
        ("collection_stats_fresh", h => Stats(h, Fresh)),
        ("collection_stats_mid", h => Stats(h, Mid)),
        ("collection_stats_full", h => Stats(h, Full)),
        ("collection_endings_full", h => h.Click(CollectionPage().endTabToggle!.Node)),
        ("collection_figures_full", h => h.Click(CollectionPage().figmaTabToggle!.Node)),
        ("chapters_full", h => Chapters(h, Full)),
    ];

    /// <summary>
    /// Single throws unless exactly one such page is under the UI root, so an entry that runs
    /// without its page, or with two, fails at once.
    /// </summary>
    static ChapterSelectionBehavior ChapterPage() =>
        GlobalBehavior.Instance!.UIRoot!.GetComponentsInChildren<ChapterSelectionBehavior>().Single();

    static CollectionDialogBehavior CollectionPage() =>
        GlobalBehavior.Instance!.UIRoot!.GetComponentsInChildren<CollectionDialogBehavior>().Single();

    static void Chapters(HeadlessHost h, Action<GlobalData> record)
    {
        Clear();
        // The record is written before the page is loaded and initialised, so that the page is
        // filled from it.
        record(GlobalData.Instance!);
        var page = Utils.LoadPrefabAndGetComp<ChapterSelectionBehavior>(ChapterTemplate, GlobalBehavior.Instance!.UIRoot)!;
        page.Init();
        page.ShowDialog();
        h.RunFor(Settled);
    }

    static void Collection(HeadlessHost h, Action<GlobalData> record)
    {
        Clear();
        record(GlobalData.Instance!);
        var page = Utils.LoadPrefabAndGetComp<CollectionDialogBehavior>(CollectionTemplate, GlobalBehavior.Instance!.UIRoot)!;
        page.Init();
        page.ShowDialog();
        h.RunFor(Settled);
    }

    static void Stats(HeadlessHost h, Action<GlobalData> record)
    {
        // Opens a whole new collection for each record. The page stays open afterwards, which is
        // how the two full tab entries after "collection_stats_full" come to show the Full record.
        Collection(h, record);
        h.Click(CollectionPage().statsTabToggle!.Node);
        h.RunFor(0.3);
    }

    static void Clear()
    {
        // The children are copied to an array first, because destroying one may change the list
        // being walked. Only direct children that carry a dialog are removed; the title's other
        // nodes stay.
        foreach (var d in GlobalBehavior.Instance!.UIRoot!.Children.ToArray())
            if (d.GetComponent<ModalDialogBehavior>() != null) Node.Destroy(d);
    }

    static void Fresh(GlobalData r)
    {
        foreach (var stage in r.StageDataDic.Values)
        {
            stage.HiddenGot = false;
            // The loop runs over a copy of the keys, since it writes to the same dictionary. The
            // keys themselves stay, so each ending is still listed, only not reached.
            foreach (var key in stage.Achievement.Keys.ToArray()) stage.Achievement[key] = false;
        }
        r.FigmaState.Clear();
        r.StoryVars.Remove(CollectionRules.GameClearVar);
        r.Piece.SetValue(0);
        r.Sta.SetValue(GlobalDB.InitSta);
        r.FusionCount = r.FusionSuccessCount = r.JudgeCount = r.JudgeSuccessCount = 0;
    }

    static void Mid(GlobalData r)
    {
        // Starts from Fresh so that achievements, figures and counts left by another record don't
        // show among the few set below.
        Fresh(r);
        var s1 = r.StageDataDic["s1"];
        s1.Achievement["s1_ending1"] = true;
        s1.Achievement["s1_ending3"] = true;
        s1.HiddenGot = true;
        r.StageDataDic["s2"].Achievement["s2_ending2"] = true;
        r.Piece.SetValue(3);
        r.Sta.SetValue(12);
        r.FusionCount = 7;
        // Successes have to stay within the attempts set beside them: here 3 of 7 fusions and 3 of
        // 5 judgements.
        r.FusionSuccessCount = 3;
        r.JudgeCount = 5;
        r.JudgeSuccessCount = 3;
    }

    static void Full(GlobalData r)
    {
        foreach (var stage in r.StageDataDic.Values)
        {
            stage.HiddenGot = true;
            foreach (var key in stage.Achievement.Keys.ToArray()) stage.Achievement[key] = true;
        }
        // Goes by the ids in the cost table and not by FigmaState, which Fresh empties and which
        // may therefore have no entries to switch on.
        foreach (var id in GlobalDB.FigmaCost.Keys) r.FigmaState[id] = true;
        r.StoryVars[CollectionRules.GameClearVar] = 1;
        r.MasterMode = true;
        r.Piece.SetValue(CollectionRules.PerfectPieces);
        r.Sta.SetValue(140);
        r.FusionCount = 212;
        r.FusionSuccessCount = 171;
        r.JudgeCount = 96;
        r.JudgeSuccessCount = 70;
    }
}
