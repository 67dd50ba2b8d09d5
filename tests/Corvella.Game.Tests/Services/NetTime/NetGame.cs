using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Services.NetTime;

namespace Corvella.Game.Tests.Services.NetTime;

/// <summary>Games whose web requests really go out, to servers on loopback.</summary>
static class NetGame
{
    /// <summary>The real game at the press-start screen, with the three sources pointed at <paramref name="sources"/>.</summary>
    public static HeadlessHost BootAtTitle(string timeService, string beijing, string worldTime, string? dataFolder = null)
    {
        var host = HeadlessHost.Start(GameEntry.Boot, Options(dataFolder));
        host.ReachTitle();
        Point(timeService, beijing, worldTime);
        return host;
    }

    /// <summary>Only what a provider needs: the runtime, its web client and the run-time state.</summary>
    public static HeadlessHost BootBare() => HeadlessHost.Start(() =>
    {
        GameEntry.Prepare();
        TmpData.CreateNew();
    }, Options(null));

    public static void Point(string timeService, string beijing, string worldTime)
    {
        NetTimeSources.TimeService = timeService;
        NetTimeSources.BeijingTime = beijing;
        NetTimeSources.WorldTime = worldTime;
    }

    static HeadlessOptions Options(string? dataFolder) =>
        new() { LanguageTag = "zh-CN", DataFolder = dataFolder, HttpHandler = new SocketsHttpHandler() };

    /// <summary>Steps until the routine ends and returns how much game time it took.</summary>
    public static double RunToEnd(this HeadlessHost host, Routine routine, double timeoutSeconds = 30)
    {
        var started = Time.UnscaledNow;
        // Real answers arrive on other threads, so each step also gives them a moment.
        host.RunUntil(() =>
        {
            if (routine.IsRunning) Thread.Sleep(1);
            return !routine.IsRunning;
        }, timeoutSeconds);
        return Time.UnscaledNow - started;
    }

    public static TmpData Tmp => TmpData.Instance!;
}
