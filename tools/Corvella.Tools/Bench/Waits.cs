using System.Collections;
using System.Diagnostics;

namespace Corvella.Tools.Bench;

/// <summary>The script's waits, in real time, since the benchmark runs the real loop.</summary>
static class Waits
{
    /// <summary>One frame per step until <paramref name="done"/>; a timeout names what never happened.</summary>
    public static IEnumerator Until(Func<bool> done, double seconds, string what)
    {
        var start = Stopwatch.GetTimestamp();
        while (!done())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > seconds)
                throw new TimeoutException($"after {seconds} s still waiting for {what}");
            yield return null;
        }
    }

    public static IEnumerator For(double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds) yield return null;
    }

    public static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }
}
