/*
 * Runs the content checks inside a headless host and turns their faults into console output and an
 * exit code. Run loads the constant tables, chains the fault sequences of the engine, the game and
 * the rule classes, then prints the messages to standard error and a summary to standard output.
 * TimelineFaults and GameSource supply what the chain needs from disk.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene.Xml;
using Corvella.Game;
using Corvella.Game.Data;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Check;

/// <summary>Loads all content and reports every fault with its file and line.</summary>
static class CheckCommand
{
    public static int Run(string[] args)
    {
        // Stays alive until Run returns, so the content is still available while the checks
        // execute.
        using var host = HeadlessHost.Start(GameEntry.Prepare);
        // Must come before the chain, whose arguments read GlobalDB.FigmaCost as it is built.
        GlobalDB.LoadConstantData();
        var faults = Content.ValidateAll().Concat(SkeletonLibrary.CheckAll()).Concat(GlobalDB.Validate())
            .Concat(TimelineFaults())
            .Concat(ShaderCheck.Check(Content.Root))
            .Concat(TextCoverage.Check(Content.Root, GameSource()))
            .Concat(SoundKeys.Check(Content.Root, GameSource()))
            .Concat(StageContentCheck.Run(GlobalDB.FigmaCost.Values))
            .Concat(TalkScriptRules.Check(new TalkFiles(Content.Root)))
            .Concat(TalkPictureRules.Check(new TalkFiles(Content.Root)))
            .Concat(VnStageRules.Check())
            .Concat(SceneryRules.Check())
            .Concat(TitleScreenRules.Check(GlobalDB.FigmaCost.Keys))
            .Concat(CharacterRules.Check(Content.Root))
            .Select(e => e.Message).ToList();
        // Concat is lazy, so the ToList above has already finished the checks; an exception in one
        // of them leaves no fault printed.
        foreach (var f in faults) Console.Error.WriteLine(f);
        Console.WriteLine(faults.Count == 0 ? "check: ok" : $"check: {faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }

    static IEnumerable<ContentException> TimelineFaults()
    {
        var folder = Path.Combine(Content.Root, "Timelines");
        if (!Directory.Exists(folder)) return [];
        // Sorted so that reports keep a stable order. Validate takes a path relative to the root,
        // without extension and with forward slashes: Timelines/a/b.xml becomes Timelines/a/b.
        return Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories).Order()
            .SelectMany(f => Timeline.Validate(Path.ChangeExtension(Path.GetRelativePath(Content.Root, f), null).Replace('\\', '/')));
    }

    /// <summary>The game's source folder when run from the repository, so that texts written in code are checked too.</summary>
    static string? GameSource()
    {
        // Climbs from the tool's own folder to the drive root, and gives null when no parent holds
        // the source.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Corvella.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
