/*
 * Loads stages one after another to see how resident memory grows, then returns to the title and
 * takes the same memory readings as TitleMenu for comparison. The peak is the highest of the
 * samples taken at the start, after each stage and at the end.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Tools.Bench;

/// <summary>Every stage loaded in turn, then the credits and the title again: loading times and resident memory.</summary>
sealed partial class BenchScript
{
    /// <summary>A quick run visits only this many stages.</summary>
    const int QuickStages = 2;

    IEnumerator Visits()
    {
        var keys = GlobalDB.StageData.Keys.ToList();
        // An explicit stage count wins over the quick setting: 5 with quick gives 5 stages, quick
        // alone gives 2, neither gives all.
        keys = keys.Take(stages ?? (quick ? QuickStages : keys.Count)).ToList();
        results.PeakMegabytes = ResidentMemory.Megabytes();
        foreach (var key in keys)
        {
            yield return SwitchTo("MangaStage", key, () => Settled("MangaStage"));
            yield return Waits.For(0.5);
            results.StagesVisited++;
            results.PeakMegabytes = Math.Max(results.PeakMegabytes, ResidentMemory.Megabytes());
        }
        if (!quick) yield return SwitchTo("Cast", null, () => Settled("Cast"));
        NoNetworkCheck();
        yield return SwitchTo("Title", TitleSceneController.ReturnFromStageKey, MenuReady);
        yield return Waits.For(1.5);
        results.AfterStagesMegabytes = ResidentMemory.AfterCollecting();
        results.AfterStagesManagedMegabytes = GC.GetTotalMemory(false) / (1024.0 * 1024);
        results.PeakMegabytes = Math.Max(results.PeakMegabytes, results.AfterStagesMegabytes);
    }

    static IEnumerator SwitchTo(string scene, string? key, Func<bool> arrived)
    {
        Global.LoadSceneAndRunSenario(scene, key, null);
        // The switch must be seen to start: going from stage to stage, the scene name stays the
        // same, so the arrival test could still be true of the previous stage.
        yield return Waits.Until(() => Global.IsSwitching, 5, $"the switch to {scene} {key}");
        yield return Advance.Until(arrived, SceneTimeout, $"{scene} {key}");
    }
}
