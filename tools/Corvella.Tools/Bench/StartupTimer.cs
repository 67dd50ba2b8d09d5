using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Corvella.Tools.Bench;

/// <summary>
/// Starts the real executable with an empty data folder and reads from its log how long after the process began
/// its window went up, then closes it as the system would.
/// </summary>
static partial class StartupTimer
{
    const string LogFile = "log.txt";
    const double PatienceSeconds = 30;

    [GeneratedRegex(@"Window shown after (\d+) ms")]
    private static partial Regex WindowShown();

    /// <summary>The executable beside this tool, else the desktop project's own build of the same configuration.</summary>
    public static string? FindExecutable()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Corvella");
        if (File.Exists(beside)) return beside;
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Corvella.sln"))) dir = dir.Parent;
        if (dir == null) return null;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        var built = Path.Combine(dir.FullName, "src", "Corvella.Desktop", "bin", configuration, "net10.0", "Corvella");
        return File.Exists(built) ? built : null;
    }

    /// <summary>Milliseconds from process start to the window, as the program logs it; throws when it never shows.</summary>
    public static double Measure(string executable)
    {
        var data = Directory.CreateTempSubdirectory("corvella-bench-start-").FullName;
        try
        {
            var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--data");
            start.ArgumentList.Add(data);
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {executable}");
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            try
            {
                return WaitForWindow(Path.Combine(data, LogFile), process);
            }
            finally
            {
                Close(process);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static double WaitForWindow(string log, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < PatienceSeconds)
        {
            if (process.HasExited) throw new InvalidOperationException($"the program ended with {process.ExitCode} before its window showed");
            if (ReadShared(log) is { } text && WindowShown().Match(text) is { Success: true } m)
                return double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Thread.Sleep(20);
        }
        throw new TimeoutException($"no window after {PatienceSeconds} s");
    }

    static string? ReadShared(string file)
    {
        if (!File.Exists(file)) return null;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>SIGTERM, which the program treats as its close button; killed only if it does not end.</summary>
    static void Close(Process process)
    {
        if (process.HasExited) return;
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill?.WaitForExit();
        if (!process.WaitForExit(10_000)) process.Kill();
    }
}
