using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>The three choices after a success: back to the stage, the next stage, or the title.</summary>
public sealed partial class MangaTruthDialog
{
    public const float RetryFadeSeconds = 0.5f;

    public IEnumerator onRetryBtnClickedCor()
    {
        var c = Controller;
        if (c == null) yield break;
        // One choice per result: a second press or back action during the fade would run it twice.
        if (cmdCg != null) cmdCg.Interactable = false;
        if (cg != null) cg.Interactable = false;
        SetStage(c, interactable: true);
        ShowStage(c, true);
        if (cg != null) yield return Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 0, RetryFadeSeconds).SetTarget(cg);
        else yield return Wait.Seconds(RetryFadeSeconds);

        if (c.FirstGuideOn) c.StartRoutine(c.RunGuide2());
        else
        {
            Say(c, JudgeRules.RetryRemark(c.StageRecord.Achievement));
        }
        if (c.TopCg != null) c.TopCg.Interactable = true;
        AudioManager.Instance?.UnpauseBGM(MusicFadeSeconds);
        Node.SetActive(false);
    }

    void onNextClicked()
    {
        if (!TakeChoice() || nextStageKey == null) return;
        AudioManager.Instance?.StopBGM(0);
        GlobalBehavior.Instance?.LoadSceneAndRunSenario("MangaStage", nextStageKey, null);
    }

    // The stage music stays paused: the title plays its own.
    void onTitleClicked()
    {
        if (!TakeChoice()) return;
        GlobalBehavior.Instance?.LoadSceneAndRunSenario("Title", "ReturnFromStage", null);
    }

    // The curtain takes a while to close; a second press in that time would start a second switch.
    bool TakeChoice()
    {
        if (cmdCg is { Interactable: false }) return false;
        if (cmdCg != null) cmdCg.Interactable = false;
        return true;
    }
}
