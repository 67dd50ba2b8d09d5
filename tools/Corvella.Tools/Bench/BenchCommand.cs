/*
 * Times the start of the separate executable, then runs the scripted phases in a game window
 * inside this process and prints the table. BenchScript supplies the phases, BenchRun is told of
 * each frame through FrameProbe, and both lead to the figures that BenchReport judges. The exit
 * code is 2 for bad arguments, 1 when a phase or the window failed, and otherwise 0, even if
 * targets were missed.
 */
using Corvella.Desktop;
using Corvella.Game;

namespace Corvella.Tools.Bench;

/// <summary>
/// Plays the game in its real window by injected mouse events and prints each measured figure beside its target.
/// </summary>
static class BenchCommand
{
    const int StartupRuns = 5, QuickStartupRuns = 1;

    public const string Usage = "bench [--quick] [--markdown] [--stages N]";

    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        var markdown = args.Contains("--markdown");
        var at = Array.IndexOf(args, "--stages");
        int? stages = null;
        if (at >= 0)
        {
            if (at + 1 >= args.Length || !int.TryParse(args[at + 1], out var n) || n < 0)
            {
                Console.Error.WriteLine($"bench: --stages needs a number\nusage: {Usage}");
                return 2;
            }
            stages = n;
            // Takes out the option and its number, so that the check below sees only plain flags:
            // "--stages 3 --quick" leaves "--quick".
            args = [.. args[..at], .. args[(at + 2)..]];
        }
        if (args.Except(["--quick", "--markdown"]).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"bench: unknown option '{unknown}'\nusage: {Usage}");
            return 2;
        }
        var results = new BenchResults();
        MeasureStartup(results, quick ? QuickStartupRuns : StartupRuns);

        var run = new BenchRun();
        run.AddPhases(new BenchScript(run, results, quick, stages).Phases());
        var data = Directory.CreateTempSubdirectory("corvella-bench-").FullName;
        int exit;
        try
        {
            FrameProbe.Listener = run.OnFrame;
            exit = DesktopHost.Run(new DesktopOptions { DataFolder = data }, GameEntry.Boot);
        }
        finally
        {
            // The listener is static and would outlive this run, so it is cleared even when the
            // host throws.
            FrameProbe.Listener = null;
            Directory.Delete(data, recursive: true);
        }
        results.LoadingVisits = run.Loading.Visits;
        // Added before the table is built, so that it gets a row and turns the exit code to 1.
        if (exit != ExitCodes.Ok) run.Failures.Add($"the window ended with exit code {exit}");

        var table = BenchReport.Build(results, run.Failures);
        Console.WriteLine();
        table.Print(Console.Out, markdown);
        Console.WriteLine($"\nbench: {table.Rows.Count} figures, {table.Misses} missed or not measured");
        return run.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Problems here go to StartupProblem and not to the run's failures, so the other measurements
    /// still take place and the exit code is not affected.
    /// </summary>
    static void MeasureStartup(BenchResults results, int runs)
    {
        var exe = StartupTimer.FindExecutable();
        if (exe == null)
        {
            results.StartupProblem = "no Corvella executable found; build the solution first";
            return;
        }
        try
        {
            for (var i = 0; i < runs; i++) results.StartupMilliseconds.Add(StartupTimer.Measure(exe));
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
        {
            results.StartupProblem = e.Message;
        }
    }
}
