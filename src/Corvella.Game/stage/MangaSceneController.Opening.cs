/*
 * Opens the stage in a fixed order: Ready starts music and titles, locks input, fades the ripple,
 * unlocks, and then chooses what follows. A story not yet viewed starts at once; otherwise the
 * player may skip it. Both story paths hand over to processDialog and end Ready, while skipping
 * leads on to free scrolling.
 */
using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>The stage's opening: music and title, the water-drop ripple, then the story or the question whether to skip it.</summary>
public sealed partial class MangaSceneController
{
    public const float BgmFadeInSeconds = 1.5f;
    public const float RippleStartStrength = 1.5f;
    public const float RippleSeconds = 1.5f;
    public const float AfterRippleSeconds = 0.5f;
    public const string WaterDropSound = "waterdrop1";
    public const string SkipStoryQuestion = "要跳过剧情吗？";
    public const string ConfirmTitle = "请确认！";
    public const string MasterModeGuideVar = "mastermode_guide";

    // Tweened here and handed on, so the opening keeps its timing on a scene without a ripple.
    float rippleStrength;

    public IEnumerator Ready()
    {
        var row = StageRow;
        AudioManager.Instance?.PlayBGM(row?.bgm, BgmFadeInSeconds, loop: true);
        if (titleIndex != null) titleIndex.Text = Utils.GetStageIndex(skey) ?? "";
        if (title != null) title.Text = (row?.title ?? "").Translate();

        SetRipple(true, RippleStartStrength);
        var tmp = TmpData.Instance!;
        // Not restored here: OnPageCentered allows dragging once the last page comes to rest.
        tmp.AllowDrag = false;
        StageCg.Interactable = false;
        // Set directly rather than through EnableFreeScroll, so isFreeMode is left unchanged.
        backgroudScroll.Horizontal = false;
        var uiCg = GlobalBehavior.Instance!.UICg;
        if (uiCg != null) uiCg.Interactable = false;
        AudioManager.Instance?.PlaySE(WaterDropSound, AudioManager.SE_CHANNEL_UI);
        // Runs from the 1.5 stored by SetRipple above down to 0; with the pause after it, input
        // stays locked for 1.5 + 0.5 = 2 seconds.
        yield return Tweens.To(() => rippleStrength, v => SetRipple(true, v), 0, RippleSeconds).SetEase(Ease.OutSine).SetTarget(this);
        SetRipple(false, 0);
        yield return Wait.Seconds(AfterRippleSeconds);
        if (uiCg != null) uiCg.Interactable = true;
        StageCg.Interactable = true;
        backgroudScroll.Horizontal = true;

        if (!StageRecord.DialogViewd)
        {
            StartRoutine(processDialog());
            yield break;
        }
        var box = Utils.ShowYesNoDialog(SkipStoryQuestion.Translate(), ConfirmTitle.Translate(), "", "", false, true);
        if (box != null)
        {
            yield return box.WaitForInteract();
            // NO replays the story; another answer, or no box, counts as skipping.
            if (box.InteractResult == ButtonType.NO)
            {
                StartRoutine(processDialog());
                yield break;
            }
        }
        // A missing entry reads as 0, not yet told. The mark is saved after the notice ends, so
        // leaving during it shows it again next time.
        if (!ForceEasyMode && GlobalData.Instance!.StoryVars.GetValueOrDefault(MasterModeGuideVar) == 0 && MasterModeGuide() is { } notice)
        {
            yield return notice;
            GlobalData.Instance.StoryVars[MasterModeGuideVar] = 1;
            GlobalData.Instance.Save();
        }
        EnableFreeScroll(true);
        dialogReplayButton?.Node.SetActive(true);
    }

    /// <summary>The one place the opening touches the full-screen ripple.</summary>
    void SetRipple(bool enable, float strength)
    {
        // Stored before the null test, because the tween reads its current value from this field
        // even without an effect.
        rippleStrength = strength;
        if (rippleVfx == null) return;
        rippleVfx.Enable = enable;
        rippleVfx.RippleWaveStrength = strength;
    }
}
