/*
 * Runs one judgement from the closing curtain to the saved record. TruthCor pauses the music,
 * locks the stage, swaps it for the dialog behind black, then hands over to Failure or Success by
 * the ending key. Both start a timeline through Play and wait for the flags its signals raise, or
 * for the player to stop. Failure gives the stage back and hides the dialog itself, while Success
 * leaves the stage hidden and locked with the choice buttons open, so the retry routine has to
 * restore it.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using SkiaSharp;

namespace Corvella.Game.Stage;

/// <summary>The result routine: curtain, sequence, counters, stage record and save.</summary>
public sealed partial class MangaTruthDialog
{
    public const float CurtainOutSeconds = 0.5f, CurtainInSeconds = 0.8f, MusicFadeSeconds = 3;

    /// <summary>Plays the verdict for <paramref name="endingKey"/>; none or empty is a failure.</summary>
    public IEnumerator TruthCor(string? endingKey)
    {
        var c = Controller;
        var global = GlobalBehavior.Instance;
        var record = GlobalData.Instance;
        var tmp = TmpData.Instance;
        // Leaves before anything is locked or faded, so a missing service cannot strand the stage
        // behind a curtain.
        if (c == null || global == null || record == null || tmp == null) yield break;
        AudioManager.Instance?.PauseBGM(MusicFadeSeconds);
        // Flags left up by the previous result would end this one's waits at once.
        endSignal = prepareShowStageSignal = false;
        SetStage(c, interactable: false);
        // The top bar's back action would open the options menu over the result; it stays locked until the dialog goes.
        if (c.TopCg != null) c.TopCg.Interactable = false;
        yield return global.FadeOut(CurtainOutSeconds, false, SKColors.Black);

        ShowStage(c, false);
        ResetCharacter();
        Node.SetActive(true);
        if (cg != null) { cg.Alpha = 1; cg.Interactable = true; }
        finnalRoot?.SetActive(false);
        yield return global.FadeIn(CurtainInSeconds, SKColors.Black);

        record.JudgeCount++;
        if (string.IsNullOrEmpty(endingKey)) yield return Failure(c, record, tmp);
        else yield return Success(c, record, tmp, endingKey);
    }

    /// <summary>
    /// Shows the stage again at the timeline's cue, while the dialog still plays its close over it,
    /// and unlocks it only after the end.
    /// </summary>
    IEnumerator Failure(MangaSceneController c, GlobalData record, TmpData tmp)
    {
        Time.TimeScale = 1;
        if (bgBtn != null) bgBtn.Interactable = true;
        Play(failTimeline);
        yield return Wait.Until(() => prepareShowStageSignal || !IsPlaying);
        ShowStage(c, true);
        // A hold may still have the sequence sped up; the close runs from normal speed.
        Time.TimeScale = 1;
        if (bgBtn != null) bgBtn.Interactable = false;
        yield return Wait.Until(() => endSignal || !IsPlaying);

        SetStage(c, interactable: true);
        if (c.TopCg != null) c.TopCg.Interactable = true;
        Node.SetActive(false);
        AudioManager.Instance?.UnpauseBGM(MusicFadeSeconds);
        tmp.RetryCount++;
        // The count is raised first, so the first failure asks for its remark with 1. A success
        // sets it back to 0.
        Say(c, JudgeRules.FailureRemark(tmp.RetryCount, c.InvBarBh?.RemainInvCount() ?? 0, n => GameRandom.Range(0, n)));
        record.Save();
    }

    /// <summary>The picture of an ending, as the result shows it.</summary>
    public static string TruthPicturePath(string endingKey) => "UI/Truth/" + endingKey;

    /// <summary>
    /// Writes the record before the sequence plays, but saves it only once the sequence is over and
    /// the buttons are open.
    /// </summary>
    IEnumerator Success(MangaSceneController c, GlobalData record, TmpData tmp, string endingKey)
    {
        record.JudgeSuccessCount++;
        // A key without data still gets a page, built on a bare entry that carries only its ID.
        var ending = GlobalDB.EndingData.GetValueOrDefault(endingKey) ?? new StageEndingData { ID = endingKey };
        if (truthImg != null) truthImg.Sprite = Utils.LoadSprite(TruthPicturePath(endingKey));
        var stage = c.StageRecord;
        var truth = ending.Catagory == EndingCatagory.Truth;
        // Other endings count as a success and enter Achievement too, but leave Clear as it was.
        if (truth) stage.Clear = true;
        truthTitle?.SetActive(truth);
        endTitle?.SetActive(!truth);
        // A key not yet in Achievement reads as false, hence new. The piece gained and the
        // StaRequire spent below apply once per ending; seeing it again changes neither.
        var isNew = !stage.Achievement.GetValueOrDefault(endingKey);
        if (isNew)
        {
            stage.Achievement[endingKey] = true;
            record.Piece.SetValue(record.Piece.GetValue() + 1);
            record.Sta.SetValue(record.Sta.GetValue() - GlobalDB.StaRequire);
        }
        ShowEndingText(ending);
        MuteCelebration(!isNew);
        newTag?.SetActive(isNew);
        titleBtn?.Node.SetActive(!c.FirstGuideOn);
        nextBtn?.Node.SetActive(!c.FirstGuideOn && !isLastSenarioOfChapter);

        Time.TimeScale = 1;
        if (cmdCg != null) cmdCg.Interactable = false;
        if (bgBtn != null) bgBtn.Interactable = true;
        Play(successTimeline);
        yield return Wait.Until(() => endSignal || !IsPlaying);
        // Without its reveal the page would stay hidden with the buttons the player must press.
        finnalRoot?.SetActive(true);
        if (cmdCg != null) cmdCg.Interactable = true;
        if (bgBtn != null) bgBtn.Interactable = false;
        Time.TimeScale = 1;
        tmp.RetryCount = 0;
        record.Save();
    }

    void ShowEndingText(StageEndingData ending)
    {
        if (truthText == null) return;
        var source = (TmpData.Instance?.Language ?? LanguageSupported.ZHCN) == LanguageSupported.ZHCN;
        truthText.Text = JudgeRules.EndingText(ending, key => TranslatorManager.TryTranslate(key, out var t) ? t : null, source);
        // The text starts at its top, whatever was read last time.
        truthText.Node.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>
    /// Sets the asset before the mutes; Play then finds it already in place and does not assign it
    /// again. Tracks the timeline lacks are skipped.
    /// </summary>
    void MuteCelebration(bool mute)
    {
        if (director == null || successTimeline == null) return;
        if (director.Asset != successTimeline) director.Asset = successTimeline;
        foreach (var track in NewEndingTracks)
            if (successTimeline.Tracks.Any(t => t.Name == track)) director.SetMuted(track, mute);
    }

    /// <summary>
    /// False without a director, so the waits above fall through instead of hanging when no
    /// sequence can run.
    /// </summary>
    bool IsPlaying => director?.State == TimelineState.Playing;

    // Each result starts from the character's set-up pose; the sequence gives her face and moves.
    void ResetCharacter()
    {
        if (character?.GetComponent<SkeletonGraphic>() is not { } skeleton) return;
        skeleton.ClearTracks();
        skeleton.Pose?.ResetBones();
    }

    /// <summary>
    /// Rewinds to 0 first, so a timeline already used for an earlier result starts from its
    /// beginning.
    /// </summary>
    void Play(Timeline? timeline)
    {
        if (director == null || timeline == null) return;
        if (director.Asset != timeline) director.Asset = timeline;
        director.Stop();
        director.Time = 0;
        director.Play();
    }

    static void SetStage(MangaSceneController c, bool interactable)
    {
        foreach (var g in new[] { c.StageCg, c.MiddleDummyCg, c.BottomCg })
            if (g != null) g.Interactable = interactable;
    }

    static void ShowStage(MangaSceneController c, bool show)
    {
        foreach (var g in new[] { c.StageCg, c.MiddleDummyCg, c.BottomCg })
            g?.Node.SetActive(show);
    }

    static void Say(MangaSceneController c, Remark remark) => c.TruthSay(remark.Portrait, remark.Translated(), "bp1");
}
