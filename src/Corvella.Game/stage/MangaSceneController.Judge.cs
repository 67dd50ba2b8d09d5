using System.Collections;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Services.Ads;

namespace Corvella.Game.Stage;

/// <summary>The judge button: do all slots agree on one ending?</summary>
public sealed partial class MangaSceneController
{
    /// <summary>
    /// Judges the slots and plays the result. Below the stamina a judgement needs, the bonus offer grants stamina
    /// instead, and the player presses again.
    /// </summary>
    partial void Judge()
    {
        var record = GlobalData.Instance;
        if (record == null || mangaTruthDialog == null) return;
        if (record.Sta < GlobalDB.StaRequire)
        {
            Log.Info("Judge: short of stamina");
            GlobalBehavior.Instance?.StartSceneRoutine(Utils.ShowResAddAdDialog(ResTokenType.Sta, Utils.StandardBonus, null, true));
            return;
        }
        var verdict = JudgeRules.Verdict(SlotStates.Select(s => (s.Key, s.Value.ending)), GlobalDB.SlotData);
        Log.Info("Judge: " + (verdict ?? "no ending"));
        AudioManager.Instance?.PlaySE("appear3", AudioManager.SE_CHANNEL_DIALOGUE, pitch: 1, volume: 0.3f);
        StartRoutine(mangaTruthDialog.TruthCor(verdict));
    }

    /// <summary>Gives the tutorial's second part, run when the player goes back to the stage from its result.</summary>
    partial void ShowGuide2(ref IEnumerator? guide);

    /// <summary>The tutorial's second part, or nothing while the tutorial is not built.</summary>
    public IEnumerator RunGuide2()
    {
        IEnumerator? guide = null;
        ShowGuide2(ref guide);
        if (guide != null) yield return guide;
    }
}
