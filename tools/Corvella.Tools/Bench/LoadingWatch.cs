/*
 * Turns a stream of frame samples into one record per showing of the loading screen. Add is a
 * two-state machine kept in shownAt: zero means idle, anything else is the timestamp at which the
 * showing began. Samples must arrive in time order, since each gap is measured from the previous
 * one. A visit reaches Visits only once a sample finds the screen hidden, so one still showing is
 * absent.
 */
using System.Diagnostics;
using Corvella.Desktop;
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Tools.Bench;

/// <summary>One showing of the loading screen: how long it stayed and whether it kept moving.</summary>
sealed record LoadingVisit(string Scene, double Seconds, double LongestGapMilliseconds, int FramesDrawn);

/// <summary>Watches every pass for the loading screen, from the moment it shows until it hides.</summary>
sealed class LoadingWatch
{
    readonly List<LoadingVisit> visits = new();
    long shownAt, lastPass;
    double longestGap;
    int drawn;

    public IReadOnlyList<LoadingVisit> Visits => visits;

    public void Add(in FrameSample sample)
    {
        var shown = GlobalBehavior.Instance?.LoadingCanvas?.con is { ActiveInHierarchy: true };
        if (shown && shownAt == 0)
        {
            // The opening sample only sets the baseline; its own draw is not counted.
            shownAt = sample.DrawEnd;
            lastPass = sample.DrawEnd;
            longestGap = 0;
            drawn = 0;
            return;
        }
        if (shownAt == 0) return;
        // The sample that finds the screen hidden still counts here: passes ending at 0, 16 and 66
        // ms, hidden at the last, give a longest gap of 50 ms.
        longestGap = Math.Max(longestGap, Stopwatch.GetElapsedTime(lastPass, sample.DrawEnd).TotalMilliseconds);
        lastPass = sample.DrawEnd;
        if (sample.Drew) drawn++;
        if (shown) return;
        var tmp = TmpData.Instance;
        // Read as the screen hides, so the visit carries the scene current at that moment.
        var scene = Runtime.Scenes.Current + (string.IsNullOrEmpty(tmp?.CurrentSenarioKey) ? "" : " " + tmp.CurrentSenarioKey);
        var visit = new LoadingVisit(scene, Stopwatch.GetElapsedTime(shownAt, sample.DrawEnd).TotalSeconds, longestGap, drawn);
        visits.Add(visit);
        Console.WriteLine($"bench: loading {scene}: shown {visit.Seconds:F2} s, longest stop {visit.LongestGapMilliseconds:F0} ms");
        shownAt = 0;
    }
}
