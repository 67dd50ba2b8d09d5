using System.Collections;
using System.Diagnostics;
using Corvella.Desktop;

namespace Corvella.Tools.Bench;

/// <summary>
/// Runs the benchmark's script inside the real frame loop: each pass is recorded, then the script takes its next
/// step. A phase that fails is reported and the next one starts.
/// </summary>
sealed class BenchRun
{
    readonly Queue<(string Name, Func<IEnumerator> Start)> phases = new();
    ScriptRunner? current;
    string currentName = "";

    public void AddPhases(IEnumerable<(string, Func<IEnumerator>)> more)
    {
        foreach (var p in more) phases.Enqueue(p);
    }

    /// <summary>The record that the current measurement fills, or none between measurements.</summary>
    public FrameRecord? Recording { get; set; }

    public LoadingWatch Loading { get; } = new();

    public List<string> Failures { get; } = new();

    public FrameSample Last { get; private set; }

    public void OnFrame(FrameSample sample)
    {
        Last = sample;
        Recording?.Add(sample);
        Loading.Add(sample);
        try
        {
            while (current == null || !current.Step())
            {
                if (phases.Count == 0)
                {
                    Finish();
                    return;
                }
                var (name, start) = phases.Dequeue();
                currentName = name;
                Console.WriteLine($"bench: {name}");
                current = new ScriptRunner(start());
            }
        }
        catch (Exception e)
        {
            Failures.Add($"{currentName}: {e.Message}");
            Console.WriteLine($"bench: {currentName} failed: {e}");
            Recording = null;
            current = null;
        }
    }

    void Finish()
    {
        FrameProbe.Listener = null;
        InjectedInput.Quit();
    }

    /// <summary>Records the passes of <paramref name="activity"/> under a scene's name.</summary>
    public IEnumerator Measure(FrameRecord into, IEnumerator activity)
    {
        into.Resume();
        Recording = into;
        yield return activity;
        Recording = null;
    }

    public static double Milliseconds(long since) => Stopwatch.GetElapsedTime(since).TotalMilliseconds;
}
