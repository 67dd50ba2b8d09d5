using System.Collections;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Story.Vn;

namespace Corvella.Game.Tests.Story.Vn;

/// <summary>The real game at its title with the story pieces made from their templates, as the title scene holds them.</summary>
sealed class VnFixture : IDisposable
{
    public VnFixture(string languageTag = "zh-CN", string? contentRoot = null)
    {
        Host = Game.Boot(languageTag, contentRoot);
        Host.FailOnError = true;
        Host.ReachTitle();
        var root = GlobalBehavior.Instance!.UIRoot!;
        Stage = Utils.LoadPrefabAndGetComp<StageBehavior>(StageBehavior.TemplatePath, root)!;
        Box = Utils.LoadPrefabAndGetComp<MainSayDialogBehavior>(MainSayDialogBehavior.TemplatePath, root)!;
        Box.Init();
        Selection = Utils.LoadPrefabAndGetComp<DialogSelectionBehavior>(DialogSelectionBehavior.TemplatePath, root)!;
        Selection.Init();
    }

    public HeadlessHost Host { get; }

    public StageBehavior Stage { get; }

    public MainSayDialogBehavior Box { get; }

    public DialogSelectionBehavior Selection { get; }

    /// <summary>Runs a routine on the stage, as the title's flows run theirs on the scene.</summary>
    public Routine Run(IEnumerator routine) => Stage.StartRoutine(routine);

    /// <summary>Runs a routine to its end, failing when it takes longer than <paramref name="timeout"/> seconds.</summary>
    public void RunToEnd(IEnumerator routine, double timeout = 5)
    {
        var r = Run(routine);
        Host.RunUntil(() => !r.IsRunning, timeout);
    }

    /// <summary>The history dialog open now, if any.</summary>
    public BacklogDialogBehavior? Backlog =>
        GlobalBehavior.Instance!.UIRoot!.Children.Select(c => c.GetComponent<BacklogDialogBehavior>()).OfType<BacklogDialogBehavior>()
            .FirstOrDefault(b => !b.IsDestroyed);

    public static Node Find(Node root, string path) => root.Find(path) ?? throw new InvalidOperationException($"no {path} under {root.Path}");

    public void Dispose() => Host.Dispose();
}
