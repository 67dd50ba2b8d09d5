using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Game.Core;

namespace Corvella.Tools;

/// <summary>Plays the game headless and saves a picture of every screen it reaches.</summary>
static class ShotsCommand
{
    public static int Run(string[] args)
    {
        var lang = Option(args, "--lang") ?? "zh-Hans";
        var outDir = Option(args, "--out") ?? "shots";
        Directory.CreateDirectory(outDir);
        using var host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions { LanguageTag = lang, FailOnError = false });
        foreach (var (name, reach) in Screens.All)
        {
            reach(host);
            var path = Path.Combine(outDir, name + ".png");
            host.Screenshot(path);
            Console.WriteLine(path);
        }
        return 0;
    }

    static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

/// <summary>The screens of the game in playing order, each with the steps that reach it from the one before.</summary>
static class Screens
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("loading", h => h.RunUntil(() => Loading(h), 20)),
        ("title", h => h.RunUntil(() => TmpData.Instance?.CurrentSceneName == "Title" && !GlobalBehavior.Instance!.IsSwitching
            && !GlobalBehavior.Instance.LoadingCanvas!.Node.ActiveSelf, 20)),
    ];

    static bool Loading(HeadlessHost h) => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true;
}
