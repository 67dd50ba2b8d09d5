/*
 * Carries out the staging steps that Play hands to Run. Most cases pass the step's values to the
 * stage; the helpers below start tweens on the heroine's node, the cut-in or the main stage. A
 * null result lets the script go on at once, and anything else is yielded by Play until it ends.
 * The picture and cutIn fields carry nodes from the step that shows them to later steps that act
 * on them. A missing node is logged or passed over, so the script still goes on.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Title.Talk;

public sealed partial class TalkRunner
{
    const float HopHeight = 30;
    const int HopJumps = 2;
    const float HopSeconds = 0.6f;
    const int ShakeVibrato = 10;
    const float ShakeRandomness = 90;
    const float MainStageMoveSeconds = 1;
    const string PictureLoopA = "120loop";
    const string PictureLoopB = "180loop";

    /// <summary>Where the main stage is set or moved to, so that pictures show above it.</summary>
    public static readonly Vector2 MainStageRaised = new(0, 100);

    /// <summary>Carries out one step; returns what to wait on when the step waits.</summary>
    object? Run(TalkStep step)
    {
        switch (step)
        {
            case LineStep l: return stage.Say(l.Speaker, l.Text.Translate(), l.Voice);
            case PortraitStep p: stage.ShowPortrait(Heroine, p.Face, p.Picture, p.To, p.From, p.Duration); return null;
            // The guarded case must stand before the plain one, which would otherwise take both
            // kinds; the music cases below follow the same rule.
            case HideStep h when h.Wait: return stage.HidePortraitAndWait(Heroine, h.To, h.Duration);
            case HideStep h: stage.HidePortrait(Heroine, h.To, h.Duration); return null;
            case AlphaStep a: stage.FadePortrait(Heroine, a.Alpha, a.Duration); return null;
            case MoveStep m: return stage.MoveCharacter(Heroine, m.To, m.Duration);
            // The jump starts either way; Wait decides only whether the script is held up by it.
            case JumpCenterStep j: return stage.JumpToCenter() is { } jump && j.Wait ? jump : null;
            case HopStep h: return Hop(h);
            case TiltStep t: Tilt(t); return null;
            case ShakeStep s: Shake(s); return null;
            case CompleteMotionStep: Rect()?.KillTweens(complete: true); return null;
            case CutInStep c: cutIn = stage.ShowCutIn(c.Key, c.Position); return null;
            case CutInRemoveStep c: stage.HideCutIn(c.Key); return null;
            case CutInAlphaStep c: FadeCutIn(c); return null;
            case WaitStep w: return Wait.Seconds(w.Seconds);
            case HidePanelStep h: return stage.HideSayPanel(h.Duration);
            case MusicStep { Key: null } m: stage.StopMusic(m.Fade); return null;
            case MusicStep m: stage.PlayMusic(m.Key, m.Fade); return null;
            case MusicPauseStep { Resume: true } m: stage.ResumeMusic(m.Fade); return null;
            case MusicPauseStep m: stage.PauseMusic(m.Fade); return null;
            case SoundStep s: stage.PlaySound(s.Key); return null;
            case CurtainStep c: return stage.Curtain(c.Close, c.Duration, c.White ? SKColors.White : null);
            case ColorFadeStep c: return stage.ColorFade(Colour(c.From), Colour(c.To), c.Duration);
            case TimelineStep t: return stage.PlayTimeline(t.Path);
            case PictureStep p: ShowPicture(p); return null;
            case PictureWaitStep: return PictureFinished();
            // Clearing the field makes a later picture wait pass at once instead of asking a
            // destroyed node.
            case PictureRemoveStep: Node.Destroy(picture); picture = null; return null;
            case MainStageStep m: return MainStage(m.Action);
            case VnStageStep v: stage.SetVnStageActive(v.On); return null;
            case BloomStep b: stage.SetBloom(b.Intensity); return null;
            // Goto, choice and notification steps are handled in Play and do not come here. A new
            // step type needs a case in one of the two switches, or the script stops with this
            // exception.
            default: throw new InvalidOperationException($"no way to run {step.GetType().Name}");
        }
    }

    /// <summary>
    /// Looked up afresh for every motion step, so no node is held between steps. Callers give up on
    /// null.
    /// </summary>
    Node? Rect()
    {
        var rect = stage.CharacterRect(Heroine);
        if (rect == null) Log.Error($"{Heroine} is not on the stage; her motion step does nothing");
        return rect;
    }

    static void Lead(Node rect, MotionLead lead)
    {
        // Complete puts the running motion at its end, Kill stops it where it is, Keep lets it run
        // on. Callers do this before starting their own tween, which would otherwise be killed
        // too.
        if (lead != MotionLead.Keep) rect.KillTweens(complete: lead == MotionLead.Complete);
    }

    Tween? Hop(HopStep h)
    {
        if (Rect() is not { } rect) return null;
        // Checked before Lead, so an unknown anchor leaves the running motion untouched.
        if (stage.Anchor(h.Anchor) is not { } anchor)
        {
            Log.Error($"no stage anchor \"{h.Anchor}\"");
            return null;
        }
        Lead(rect, h.Lead);
        // Only x comes from the anchor: from (0, -30) to an anchor at (200, 50) the hop lands at
        // (200, -30). The height is read after Lead, so a completed motion counts with its final
        // position.
        var jump = rect.TweenJumpAnchored(new Vector2(anchor.X, rect.AnchoredPosition.Y), HopHeight, HopJumps, HopSeconds);
        return h.Wait ? jump : null;
    }

    void Tilt(TiltStep t)
    {
        if (Rect() is not { } rect) return;
        Lead(rect, t.Lead);
        // The angle is set at once and only the way back to 0 is tweened.
        rect.Rotation = t.Degrees;
        rect.TweenRotation(0, t.Duration).SetEase(Ease.OutElastic);
    }

    void Shake(ShakeStep s)
    {
        if (Rect() is not { } rect) return;
        Lead(rect, s.Lead);
        rect.TweenShakeAnchored(s.Duration, s.Strength, ShakeVibrato, ShakeRandomness, () => GameRandom.Range(0f, 1f));
    }

    void FadeCutIn(CutInAlphaStep c)
    {
        // Null both when no cut-in was shown and when its node has no CanvasGroup.
        if (cutIn?.GetComponent<CanvasGroup>() is not { } group)
        {
            Log.Error("a cut-in fade with no cut-in shown");
            return;
        }
        // This tween works through a getter and setter, so the target is named to tie it to the
        // cut-in.
        Tweens.To(() => group.Alpha, v => group.Alpha = v, c.Alpha, c.Duration).SetTarget(cutIn);
    }

    void ShowPicture(PictureStep p)
    {
        picture = stage.AddScenePicture(p.Path);
        // The node is already remembered here, so an unplayed picture can still be removed later.
        if (!p.Play || picture == null) return;
        picture.GetComponentInChildren<TimelinePlayer>()?.Play();
        if (picture.GetComponentInChildren<SkeletonGraphic>() is { } skeleton)
        {
            // The two loops run together on separate tracks, and PictureFinished does not wait for
            // them.
            skeleton.SetAnimation(0, PictureLoopA, loop: true);
            skeleton.SetAnimation(1, PictureLoopB, loop: true);
        }
    }

    IWait? PictureFinished()
    {
        var player = picture?.GetComponentInChildren<TimelinePlayer>();
        // With no player there is nothing to wait for. A destroyed player ends the wait too, and
        // is tested first so that its state is not read.
        return player == null ? null : Wait.While(() => !player.IsDestroyed && player.State == TimelineState.Playing);
    }

    object? MainStage(MainStageAction action)
    {
        if (stage.MainStage is not { } main) return null;
        switch (action)
        {
            case MainStageAction.On: main.SetActive(true); return null;
            case MainStageAction.Off: main.SetActive(false); return null;
            case MainStageAction.Set: main.AnchoredPosition = MainStageRaised; return null;
            // Move goes to the same place as Set, but over a second, and is the only action waited
            // for.
            default: return main.TweenAnchoredPosition(MainStageRaised, MainStageMoveSeconds);
        }
    }

    static SKColor Colour(TalkColor c) => c switch
    {
        TalkColor.Black => SKColors.Black,
        TalkColor.White => SKColors.White,
        _ => SKColors.Transparent,
    };
}
