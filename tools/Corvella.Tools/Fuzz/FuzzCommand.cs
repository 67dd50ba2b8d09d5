using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Tools.Fuzz;

/// <summary>
/// Plays the real game at random from a seed and stops at the first fault: an exception or error line, a record
/// that contradicts itself, or a long stretch with nothing left to touch.
/// </summary>
public static class FuzzCommand
{
    /// <summary>How often, in actions, the record and the way on are checked.</summary>
    const int CheckEvery = 25;

    /// <summary>Game seconds with nothing that takes input before the game counts as stuck.</summary>
    const double StuckSeconds = 90;

    public static int Run(string[] args)
    {
        var seed = int.Parse(Option(args, "--seed") ?? "1", System.Globalization.CultureInfo.InvariantCulture);
        var actions = long.Parse(Option(args, "--actions") ?? "2000", System.Globalization.CultureInfo.InvariantCulture);
        var lang = Option(args, "--lang") ?? "zh-CN";
        var preset = Option(args, "--record") ?? RecordPresets.New;
        var stage = Option(args, "--stage");
        var result = Play(seed, actions, lang, preset, Console.Out, stage);
        Console.WriteLine(result ?? $"fuzz: seed {seed}, {actions} actions, {lang}, {preset} record: ok");
        return result == null ? 0 : 1;
    }

    /// <summary>Plays <paramref name="actions"/> random actions; the fault found, or none.</summary>
    /// <remarks>With <paramref name="stage"/> play starts in that stage instead of at the title.</remarks>
    public static string? Play(int seed, long actions, string lang, string preset, TextWriter progress, string? stage = null)
    {
        var data = Directory.CreateTempSubdirectory("corvella-fuzz-").FullName;
        try
        {
            using var host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions { LanguageTag = lang, DataFolder = data });
            GameRandom.Seed(seed);
            var player = new RandomPlayer(host, seed);
            try
            {
                host.RunUntil(() => Runtime.Scenes.Current == "Title" && GlobalData.Instance != null && !GlobalBehavior.Instance!.IsSwitching, 30);
                RecordPresets.Apply(preset);
                if (stage != null)
                {
                    GlobalBehavior.Instance!.LoadSceneAndRunSenario("MangaStage", stage, null);
                    host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !GlobalBehavior.Instance.IsSwitching, 30);
                }
                var lastLive = Time.UnscaledNow;
                while (player.Actions < actions)
                {
                    player.Act();
                    if (player.Actions % CheckEvery != 0) continue;
                    // The headless sound card and log keep all they are given; a long run has no use for them.
                    host.RecordingAudio.Clear();
                    host.ClearLog();
                    if (GlobalData.Instance is { } record && RecordInvariants.Check(record) is [var first, ..])
                        return Fault(seed, player, "the record contradicts itself: " + first);
                    if (AnythingLive()) lastLive = Time.UnscaledNow;
                    else if (Time.UnscaledNow - lastLive > StuckSeconds)
                        return Fault(seed, player, $"nothing has taken input for {StuckSeconds} s in scene {Runtime.Scenes.Current}");
                    if (player.Actions % 10000 == 0)
                        progress.WriteLine($"fuzz: {player.Actions} actions, scene {Runtime.Scenes.Current}, managed heap {GC.GetTotalMemory(true) / (1024 * 1024)} MB");
                }
                return null;
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException or NullReferenceException
                or ArgumentException or KeyNotFoundException or IndexOutOfRangeException)
            {
                return Fault(seed, player, e.ToString());
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static bool AnythingLive() => Runtime.Input.DispatchEnabled && RandomPlayer.LiveControls().Any();

    static string Fault(int seed, RandomPlayer player, string what) =>
        $"fuzz: seed {seed} failed at action {player.Actions} ({player.Last}) in scene {Runtime.Scenes.Current}: {what}";

    static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
