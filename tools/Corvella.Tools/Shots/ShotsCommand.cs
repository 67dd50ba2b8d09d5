using Corvella.Engine.Platform.Headless;
using Corvella.Game;

namespace Corvella.Tools.Shots;

/// <summary>Plays the game headless and saves a picture of every screen it reaches.</summary>
static class ShotsCommand
{
    public static int Run(string[] args)
    {
        var lang = Option(args, "--lang") ?? "zh-Hans";
        var outDir = Option(args, "--out") ?? "shots";
        Directory.CreateDirectory(outDir);
        using var host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions { LanguageTag = lang, FailOnError = false });
        // One group a line, so that a new group is a line of its own.
        IEnumerable<(string Name, Action<HeadlessHost> Reach)>[] groups =
        [
            Screens.All,
            TitleShots.All,
            // Before the talks: they leave the title mid-scene, under which the pages would not show.
            CollectionShots.All,
            TalkShots.All,
            CgShots.All,
            CharaShots.All,
            VnShots.All,
            StageShots.All,
            SlotShots.All,
            TutorialShots.All,
            CampaignShots.All(),
            CastShots.All,
            EffectShots.All,
            DevShots.All,
        ];
        foreach (var (name, reach) in groups.SelectMany(g => g))
        {
            reach(host);
            var path = Path.Combine(outDir, name + ".png");
            host.Screenshot(path);
            Console.WriteLine(path);
        }
        foreach (var sheet in CampaignShots.WriteContactSheets(outDir)) Console.WriteLine(sheet);
        return 0;
    }

    static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
