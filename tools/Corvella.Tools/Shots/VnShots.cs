using System.Numerics;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Story;
using Corvella.Game.Story.Transitions;
using Corvella.Game.Story.Vn;

namespace Corvella.Tools.Shots;

/// <summary>
/// The title's story pieces over the title: the dialogue box for each kind of speaker with a long line, the
/// history, a list of three choices, A-Yu at every anchor of the stage, a cut-in and a wipe half way.
/// </summary>
static class VnShots
{
    /// <summary>Long lines as each language writes them, to see that nothing is cut off.</summary>
    static readonly Dictionary<LanguageSupported, string> LongLine = new()
    {
        [LanguageSupported.ZHCN] = "今晚的月亮又圆又亮，像一块刚出锅的月饼。我在窗台上等了你好久，汤都快凉了，你可别说你又忘了带钥匙哦！",
        [LanguageSupported.ZHTW] = "今晚的月亮又圓又亮，像一塊剛出鍋的月餅。我在窗台上等了你好久，湯都快涼了，你可別說你又忘了帶鑰匙哦！",
        [LanguageSupported.EN] = "The moon is so round and bright tonight, like a mooncake fresh from the oven. I waited on the windowsill for ages and the soup is going cold, so don't tell me you forgot your key again!",
        [LanguageSupported.JP] = "今夜の月はまんまるで明るくて、焼きたての月餅みたい。窓辺でずっと待ってたんだよ、スープが冷めちゃう。まさかまた鍵を忘れたなんて言わないよね！",
    };

    static readonly (string Shot, string Speaker)[] Speakers =
        [("vn_box_ayu", "阿羽"), ("vn_box_unnamed", "？？"), ("vn_box_me", "我"), ("vn_box_narrator", "")];

    static readonly string[] Anchors = ["+L", "L", "L+", "C", "R+", "R", "+R"];

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("vn_setup", Setup),
        .. Speakers.Select(s => (s.Shot, (Action<HeadlessHost>)(h => Say(h, s.Speaker)))),
        ("vn_box_portrait", Portrait),
        ("vn_history", History),
        ("vn_history_top", HistoryTop),
        ("vn_choices", Choices),
        .. Anchors.Select(a => ("vn_stage_" + a.Replace("+", "plus"), (Action<HeadlessHost>)(h => StandAt(h, a)))),
        ("vn_stage_closeup", CloseUp),
        ("vn_cutin", CutIn),
        ("vn_wipe", Wipe),
        ("vn_done", TearDown),
    ];

    static StageBehavior stage = null!;
    static MainSayDialogBehavior box = null!;
    static DialogSelectionBehavior selection = null!;
    static RenderTextureBehavior snap = null!;

    static readonly List<Node> setAside = new();

    static Node UIRoot => GlobalBehavior.Instance!.UIRoot!;

    static string Line => LongLine.TryGetValue(TmpData.Instance!.Language, out var l) ? l : LongLine[LanguageSupported.ZHCN];

    /// <summary>The stage, box and list as the title holds them, the box showing with A-Yu behind it.</summary>
    static void Setup(HeadlessHost h)
    {
        foreach (var child in UIRoot.Children.ToArray())
        {
            if (child.GetComponent<Game.Ui.Panels.ModalDialogBehavior>() != null) Node.Destroy(child);
            // What the screens before left on the title stays out of these pictures, and comes back after them.
            else if (child.ActiveSelf)
            {
                child.SetActive(false);
                setAside.Add(child);
            }
        }
        stage = Utils.LoadPrefabAndGetComp<StageBehavior>(StageBehavior.TemplatePath, UIRoot)!;
        box = Utils.LoadPrefabAndGetComp<MainSayDialogBehavior>(MainSayDialogBehavior.TemplatePath, UIRoot)!;
        box.Init();
        selection = Utils.LoadPrefabAndGetComp<DialogSelectionBehavior>(DialogSelectionBehavior.TemplatePath, UIRoot)!;
        selection.Init();
        snap = Utils.LoadPrefabAndGetComp<RenderTextureBehavior>("Prefabs/Title/SnapshotImage", null)!;
        stage.Show("阿羽", "阿羽-普通", "高兴", "C", "C", 0, 0);
        stage.StartRoutine(box.ShowDialog(0));
        h.RunFor(0.2);
    }

    /// <summary>A long line typed out whole, waiting for its tap.</summary>
    static void Say(HeadlessHost h, string speaker)
    {
        // The title runs the box's routines on the scene, as here on the stage.
        stage.StopAllRoutines();
        box.SetSpeaker(speaker);
        stage.StartRoutine(box.Say(Line, null, true));
        h.RunUntil(() => box.GetWritter().IsWaitingForClick, 20);
        h.RunFor(0.3);
    }

    /// <summary>A portrait said inside the box, with the stage empty behind it.</summary>
    static void Portrait(HeadlessHost h)
    {
        stage.Hide("阿羽", 0, "C");
        box.ShowPortrait("阿羽", "阿羽-散发", "小害羞");
        Say(h, "阿羽");
    }

    static void History(HeadlessHost h)
    {
        box.HidePortrait();
        stage.Show("阿羽", "阿羽-普通", "高兴", "C", "C", 0, 0);
        var queue = TmpData.Instance!.BacklogQueue;
        queue.Clear();
        string[] names = ["阿羽", "我", "", "？？"];
        for (var i = 0; i < 31; i++)
            Backlog.Add(new BacklogInfo { Name = names[i % names.Length], Story = i % 3 == 0 ? Line : Short(i), Voice = i % 2 == 0 ? "bp1" : "" });
        h.Click(box.backlogBtn!.Node);
        h.RunFor(0.5);
    }

    static string Short(int i) => TmpData.Instance!.Language switch
    {
        LanguageSupported.EN => $"Line {i + 1}: the soup smells of moonlight.",
        LanguageSupported.JP => $"{i + 1}行目：スープから月の光の匂いがする。",
        LanguageSupported.ZHTW => $"第{i + 1}句：湯裡有月光的味道。",
        _ => $"第{i + 1}句：汤里有月光的味道。",
    };

    /// <summary>The oldest lines, dragged into view.</summary>
    static void HistoryTop(HeadlessHost h)
    {
        var dialog = UIRoot.Children.Select(c => c.GetComponent<BacklogDialogBehavior>()).OfType<BacklogDialogBehavior>().First();
        dialog.scrollRect!.NormalizedPosition = new Vector2(0, 1);
        h.RunFor(0.1);
    }

    static void Choices(HeadlessHost h)
    {
        foreach (var d in UIRoot.Children.Select(c => c.GetComponent<BacklogDialogBehavior>()).OfType<BacklogDialogBehavior>().ToArray())
            d.OnCancelClicked();
        h.RunFor(0.6);
        var language = TmpData.Instance!.Language;
        string[] items = language switch
        {
            LanguageSupported.EN => ["Ask about the golden key she keeps", "Talk about tonight's soup", "Back"],
            LanguageSupported.JP => ["大事にしている金の鍵のこと", "今夜のスープの話", "戻る"],
            LanguageSupported.ZHTW => ["問問她珍藏的金鑰匙", "聊聊今晚的湯", "返回"],
            _ => ["问问她珍藏的金钥匙", "聊聊今晚的汤", "返回"],
        };
        foreach (var item in items) selection.AddItem(item, true, true);
        stage.StartRoutine(selection.ShowSelection());
        h.RunFor(1.2);
    }

    static void StandAt(HeadlessHost h, string anchor)
    {
        stage.StopAllRoutines();
        selection.Node.SetActive(false);
        foreach (var (item, _) in selection.items) Node.Destroy(item);
        selection.items.Clear();
        stage.StopAllRoutines();
        stage.StartRoutine(box.HideSayPanel(0));
        stage.Show("阿羽", "阿羽-普通", "小高兴", anchor, "C", 0, 0);
        h.RunFor(0.1);
    }

    static void CloseUp(HeadlessHost h)
    {
        stage.Show("阿羽", "阿羽-普通u", "得意", "C", "C", 0, 0);
        h.RunFor(0.1);
    }

    static void CutIn(HeadlessHost h)
    {
        stage.Show("阿羽", "阿羽-普通", "普通", "L", "C", 0, 0);
        stage.ShowC("月光公寓", new Vector2(90, 260));
        h.RunFor(0.6);
    }

    /// <summary>The cut-in scene dissolving to A-Yu alone by the blinds rule, half way.</summary>
    static void Wipe(HeadlessHost h)
    {
        snap.SnapShot();
        stage.HideC("月光公寓");
        stage.Show("阿羽", "阿羽-散发", "惊讶", "C", "C", 0, 0);
        h.RunFor(0.4);
        snap.StartRoutine(snap.RunTrans("universal", 1, "blinds", "#f0b93f", 0, 0.2f));
        h.RunFor(0.5);
    }

    static void TearDown(HeadlessHost h)
    {
        h.RunFor(0.6);
        foreach (var n in new[] { stage.Node, box.Node, selection.Node, snap.Node }) Node.Destroy(n);
        foreach (var n in setAside) if (!n.IsDestroyed) n.SetActive(true);
        setAside.Clear();
        h.Step();
    }
}
