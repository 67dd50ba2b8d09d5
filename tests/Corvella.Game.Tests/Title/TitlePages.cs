using System.Text;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title;

/// <summary>
/// A game on the title with the chapter page or the collection opened over it, as the title opens them. With
/// <c>campaign</c> the tables hold 24 stages in four chapters (the real s1 and s2 first), as the full game will.
/// </summary>
sealed class TitlePages : IDisposable
{
    public const string ChapterTemplate = "Prefabs/Title/ChapterSelection";
    public const string CollectionTemplate = "Prefabs/Title/CollectionDialog";

    /// <summary>Seconds after which a page's slide, its title's swing and its close tab have all settled.</summary>
    public const double Settled = 1.5;

    /// <summary>Seconds after which a closing page has slid away.</summary>
    public const double SlidAway = 0.9;

    public static readonly int[] CampaignReqs = [0, 8, 24, 45];

    readonly ContentOverlay? overlay;

    public TitlePages(bool campaign = false, string language = "zh-CN")
    {
        overlay = campaign ? Campaign() : null;
        Host = Game.Boot(language, overlay?.Root);
        Host.FailOnError = true;
        Host.ReachTitle();
        Corvella.Game.Ui.Panels.PanelSound.Player = Sounds.Add;
    }

    /// <summary>The interface sounds played since the title was reached, in order.</summary>
    public List<string> Sounds { get; } = new();

    public HeadlessHost Host { get; }

    public static GlobalData Record => GlobalData.Instance!;

    public static Node UIRoot => Game.Global.UIRoot!;

    public ChapterSelectionBehavior OpenChapters(bool settle = true)
    {
        var page = Utils.LoadPrefabAndGetComp<ChapterSelectionBehavior>(ChapterTemplate, UIRoot)!;
        page.Init();
        page.ShowDialog();
        if (settle) Host.RunFor(Settled);
        return page;
    }

    public CollectionDialogBehavior MakeCollection()
    {
        var page = Utils.LoadPrefabAndGetComp<CollectionDialogBehavior>(CollectionTemplate, UIRoot)!;
        page.Init();
        return page;
    }

    public CollectionDialogBehavior Show(CollectionDialogBehavior page)
    {
        page.ShowDialog();
        Host.RunFor(Settled);
        return page;
    }

    public CollectionDialogBehavior OpenCollection() => Show(MakeCollection());

    static ContentOverlay Campaign()
    {
        var realStages = File.ReadAllText(RealConfig("StageConfig.csv")).TrimEnd() + "\n";
        var stages = new StringBuilder(realStages);
        var endings = new StringBuilder(File.ReadAllText(RealConfig("EndingConfig.csv")).TrimEnd() + "\n");
        // Stages already written keep their real rows; only the rest get stand-ins.
        var written = realStages.Split('\n').Select(l => l.Split(',')[0]).ToHashSet();
        for (var n = 3; n <= 24; n++)
        {
            if (written.Contains($"s{n}")) continue;
            stages.Append($"s{n},第{n}关,问题{n},NightFun,{(n is 8 or 9 ? "Figma" : "Piece")},提示{n}\n");
            endings.Append($"s{n}_ending1,Truth,真相{n},真相标题{n}\n");
            if (n == 24) continue;
            endings.Append($"s{n}_ending2,Ext1,隐藏{n}a,隐藏标题{n}a\n");
            endings.Append($"s{n}_ending3,Ext2,隐藏{n}b,隐藏标题{n}b\n");
        }
        var chapters = new StringBuilder("id,title,senarios,req\n");
        for (var c = 0; c < 4; c++)
        {
            var keys = Enumerable.Range(c * 6 + 1, 6).Select(n => $"s{n}");
            chapters.Append($"c{c + 1},第{c + 1}章,{string.Join(";", keys)},{CampaignReqs[c]}\n");
        }
        return new ContentOverlay(("Config/StageConfig.csv", stages.ToString()), ("Config/EndingConfig.csv", endings.ToString()),
            ("Config/ChapterConfig.csv", chapters.ToString()));
    }

    static string RealConfig(string name) => Path.Combine(ContentOverlay.RepoContent(), "Config", name);

    public void Dispose()
    {
        Host.Dispose();
        overlay?.Dispose();
    }
}

/// <summary>A scene controller standing in for the title's, recording when the pages hide and show its stage.</summary>
sealed class MainSceneProbe : Component, ISceneController, ITitleMainScene
{
    public readonly List<string> Calls = new();

    public static MainSceneProbe Install()
    {
        // The title's own controller steps aside, so the pages find the probe.
        if (Engine.Runtime.SceneGraph.Find("SceneController") is { } real) Node.Destroy(real);
        var node = new Node("SceneController");
        var probe = new MainSceneProbe();
        node.AddComponent(probe);
        Engine.Runtime.SceneGraph.AddRoot(node);
        return probe;
    }

    public void Prepare()
    {
    }

    public System.Collections.IEnumerator Ready()
    {
        yield break;
    }

    public void HideMainScene() => Calls.Add("hide");

    public void ShowMainScene() => Calls.Add("show");
}
