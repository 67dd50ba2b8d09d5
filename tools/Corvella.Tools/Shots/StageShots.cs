using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Stage;

namespace Corvella.Tools.Shots;

/// <summary>The first stage played from its opening: story bubbles, a hotspot's remark, finds and the last page.</summary>
static class StageShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("stage_ripple", Ripple),
        ("stage_opening", h => h.RunUntil(() => Controller.activeSay != null, 10)),
        ("stage_bubble", h => h.RunUntil(() => Controller.activeSay?.GetWritter().Player.IsShowingText == false, 10)),
        ("stage_page2", h => ReadOn(h, "s1_b4")),
        ("stage_last_page", ToLastPage),
        ("stage_remark", h => TapHotspot(h, "s1_w_脚印", 0.8)),
        ("stage_item_found", h => TapHotspot(h, "s1_w_阿羽", 1.2, page: 0)),
        ("stage_item_bar", TakeItem),
        ("stage_hidden_taps", h => TapTimes(h, "s1_w_抱枕", 5)),
        ("stage_hidden_found", h => TapTimes(h, "s1_w_抱枕", 1, settle: 0.9)),
        ("stage_hidden_dialog", h => h.RunFor(1.6)),
    ];

    static MangaSceneController Controller => MangaSceneController.Current!;

    /// <summary>The water drop's ripple, part way through the opening, as the curtain lifts.</summary>
    static void Ripple(HeadlessHost h)
    {
        foreach (var d in GlobalBehavior.Instance!.UIRoot!.Children.ToArray())
            if (d.GetComponent<Game.Ui.Panels.ModalDialogBehavior>() != null) Node.Destroy(d);
        // The collection's pictures before these leave the first stage's hidden thing found; these find it again.
        MangaSceneController.RecordOf("s1").HiddenGot = false;
        GlobalBehavior.Instance.LoadSceneAndRunSenario("MangaStage", "s1", null);
        h.RunUntil(() => MangaSceneController.Current != null && !GlobalBehavior.Instance.IsSwitching, 20);
        h.RunFor(0.9);
    }

    /// <summary>Taps through the bubbles until the named one has finished typing.</summary>
    static void ReadOn(HeadlessHost h, string bubble)
    {
        h.RunUntil(() =>
        {
            var say = Controller.activeSay;
            if (say?.Name == bubble && say.Node.ActiveSelf && !say.GetWritter().Player.IsShowingText) return true;
            if (say?.clickArea?.Node.ActiveInHierarchy == true) h.Click(new System.Numerics.Vector2(360, 720));
            return false;
        }, 40);
    }

    static void ToLastPage(HeadlessHost h)
    {
        h.RunUntil(() =>
        {
            var open = GlobalBehavior.Instance!.UIRoot!.Children
                .Select(d => d.GetComponent<Game.Ui.Panels.ModalDialogBehavior>()).Where(m => m is { Node.ActiveSelf: true, isTransitioning: false }).ToArray();
            if (!Controller.IsPlayingStory && open.Length == 0) return true;
            // The first-stage prompt at the end of the story: no tutorial, and the help page closed at once.
            foreach (var m in open) m!.OnNoClicked();
            if (Controller.activeSay?.clickArea?.Node.ActiveInHierarchy == true) h.Click(new System.Numerics.Vector2(360, 720));
            return false;
        }, 60);
        h.RunFor(2.5);
    }

    static void TapHotspot(HeadlessHost h, string id, double settle, int? page = null)
    {
        if (page is { } p)
        {
            Controller.horizontalScrollSnap.GoTo(p, animate: true);
            h.RunFor(1);
        }
        h.Click(Controller.widgets[id].Node);
        h.RunFor(settle);
    }

    static void TakeItem(HeadlessHost h)
    {
        h.Click(Controller.InvGetDialogBh!.okButton!.Node);
        h.RunFor(1.1);
    }

    static void TapTimes(HeadlessHost h, string id, int times, double settle = 0.15)
    {
        for (var i = 0; i < times; i++)
        {
            h.Click(Controller.widgets[id].Node);
            h.RunFor(0.15);
        }
        h.RunFor(settle);
    }
}
