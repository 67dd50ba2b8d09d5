using System.Collections;
using System.Diagnostics;

namespace Corvella.Engine.Routines;

/// <summary>Work on many items spread over steps, so that what is drawn meanwhile keeps moving.</summary>
public static class Spread
{
    /// <summary>
    /// A routine that does <paramref name="work"/> for each item, waiting a step whenever the current one has spent
    /// <paramref name="stepBudgetSeconds"/> of real time.
    /// </summary>
    public static IEnumerator Over<T>(IEnumerable<T> items, double stepBudgetSeconds, Action<T> work)
    {
        var stepStart = Stopwatch.GetTimestamp();
        foreach (var item in items)
        {
            if (Stopwatch.GetElapsedTime(stepStart).TotalSeconds > stepBudgetSeconds)
            {
                yield return null;
                stepStart = Stopwatch.GetTimestamp();
            }
            work(item);
        }
    }
}
