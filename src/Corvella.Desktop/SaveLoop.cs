using System.Diagnostics;
using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Desktop;

/// <summary>
/// A developer hook for the kill test: once the record is loaded it logs the counter it holds, then keeps raising
/// the counter and saving the whole record, logging each save that returned. A process killed at any moment must
/// start next time with the counter of the last save that completed.
/// </summary>
sealed class SaveLoop
{
    /// <summary>The story variable that holds the counter; the game itself never reads it.</summary>
    public const string CounterVariable = "SaveLoopCounter";

    /// <summary>Saving takes most of each frame, so a kill lands mid-write often, while the window still steps.</summary>
    static readonly TimeSpan SavingPerFrame = TimeSpan.FromMilliseconds(12);

    bool loadedTold;

    public void Step()
    {
        var record = GlobalData.Instance;
        if (record == null) return;
        if (!loadedTold)
        {
            Log.Info($"Save loop: loaded {record.StoryVars.GetValueOrDefault(CounterVariable)}");
            loadedTold = true;
        }
        var start = Stopwatch.GetTimestamp();
        do
        {
            var next = record.StoryVars.GetValueOrDefault(CounterVariable) + 1;
            record.StoryVars[CounterVariable] = next;
            record.Save();
            if (GlobalData.LastSaveFailed) Log.Warning($"Save loop: save {next} failed");
            else Log.Info($"Save loop: saved {next}");
        }
        while (Stopwatch.GetElapsedTime(start) < SavingPerFrame);
    }
}
