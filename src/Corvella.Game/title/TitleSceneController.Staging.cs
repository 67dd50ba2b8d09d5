/*
 * Gives the title's flows and talk scripts their stage directions, passing them on to the
 * character stage, the snapshot service and the colour layer. Calls do nothing when the part they
 * need is missing. Methods that return a routine or a tween can be yielded to wait for the effect,
 * while the void ones start it and return at once. A scripted transition takes its snapshot first,
 * then the scene is changed, and only then does runtrans play.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Title;

/// <summary>The staging operations the title's flows and talks use: pictures, cut-ins, jumps, colour fades.</summary>
public sealed partial class TitleSceneController
{
    public const float JumpHeight = 30;
    public const float JumpSeconds = 0.6f;
    public const string LeftAnchor = "L";
    public const string CenterAnchor = "C";

    /// <summary>Shows her picture with a face; note the stage takes the picture before the face.</summary>
    public void showp(string who, string? face, string? tachie, string? to, string? from, float dur) =>
        UIStage?.Show(who, tachie, face, to, from, 0, dur);

    public void hidep(string who, string to, float dur) => UIStage?.Hide(who, dur, to);

    /// <summary>
    /// Like hidep, but holds the script for the length of the exit; fast-forward drops the wait,
    /// not the hiding.
    /// </summary>
    public IEnumerator hidep_s(string who, string to, float dur)
    {
        UIStage?.Hide(who, dur, to);
        if (!TmpData.Instance!.FastForward) yield return Wait.Seconds(dur);
    }

    public void fadep(string who, float to, float dur) => UIStage?.Fade(who, to, dur);

    public Node? showc(string name, Vector2 to) => UIStage?.ShowC(name, to);

    public void hidec(string name) => UIStage?.HideC(name);

    public void closeEyes(string who) => UIStage?.GetActiveCharacterFromName(who)?.CloseEyes();

    public Tween? jumpToLeft() => JumpTo(LeftAnchor);

    public Tween? jumpToCenter() => JumpTo(CenterAnchor);

    /// <summary>She hops once to the anchor's x, keeping her height, and is recorded as standing there.</summary>
    Tween? JumpTo(string anchor)
    {
        var c = UIStage?.GetActiveCharacterFromName(TitleLines.Speaker);
        var target = UIStage?.GetPosition(anchor);
        // Callers yield the result, so null here means there is no hop to wait for.
        if (c == null || target == null) return null;
        // Recorded before the hop starts, so the position already names the new anchor while she
        // is in the air.
        c.cinfo.Position = anchor;
        var rect = c.RectT ?? c.Node;
        // Only x comes from the anchor: from (300, -20) to an anchor at x -400 she lands at (-400,
        // -20).
        return rect.TweenJumpAnchored(new Vector2(target.AnchoredPosition.X, rect.AnchoredPosition.Y), JumpHeight, 1, JumpSeconds);
    }

    /// <summary>
    /// Call before changing the scene: the snapshot holds the old picture that runtrans then blends
    /// away. Both skip their work under fast-forward.
    /// </summary>
    public void pretrans()
    {
        if (!TmpData.Instance!.FastForward) renderTextureBh?.SnapShot();
    }

    public IEnumerator runtrans(string transtype, float duration, string rule, string color)
    {
        if (TmpData.Instance!.FastForward || renderTextureBh == null) yield break;
        yield return renderTextureBh.RunTrans(transtype, duration, rule, color, 0, 0.2f);
    }

    public void RunTrans()
    {
        pretrans();
        StartRoutine(runtrans("crossfade", 1, "fade", "white"));
    }

    /// <summary>
    /// Takes its snapshot and plays the crossfade whether or not fast-forward is on, unlike
    /// RunTrans.
    /// </summary>
    public void StartRtt()
    {
        if (renderTextureBh == null) return;
        renderTextureBh.SnapShot();
        StartRoutine(renderTextureBh.RunTrans("crossfade", 1, " ", " ", 0, 0.2f));
    }

    /// <summary>The colour layer from one colour to another; it stays on afterwards, even when clear.</summary>
    public IEnumerator ColorFade(SKColor src, SKColor dst, float time)
    {
        if (colorFadeLayer == null) yield break;
        colorFadeLayer.Node.SetActive(true);
        colorFadeLayer.Color = src;
        yield return ColorTween(dst, time);
    }

    /// <summary>
    /// Goes to the second colour, holds it, returns to the first and switches the layer off. With a
    /// tween of 0.2 and a hold of 0.5 seconds it lasts 0.9 in all.
    /// </summary>
    public IEnumerator ColorFlash(SKColor src, SKColor dst, float tweenTime, float keepTime)
    {
        if (colorFadeLayer == null) yield break;
        colorFadeLayer.Node.SetActive(true);
        colorFadeLayer.Color = src;
        yield return ColorTween(dst, tweenTime);
        yield return Wait.Seconds(keepTime);
        yield return ColorTween(src, tweenTime);
        DisableFade();
    }

    /// <summary>
    /// Callers check the layer for null first. Keeping it in a local ties the whole tween to that
    /// one layer, and naming it as target lets the tween be found and killed by it.
    /// </summary>
    Tween ColorTween(SKColor to, float seconds)
    {
        var layer = colorFadeLayer!;
        var t = Tweens.To(() => layer.Color, c => layer.Color = c, to, seconds);
        t.SetTarget(layer);
        return t;
    }

    public void DisableFade() => colorFadeLayer?.Node.SetActive(false);

    /// <summary>
    /// Pair with ShowMainScene: the characters are hidden only temporarily, and that call brings
    /// them back.
    /// </summary>
    public void HideMainScene()
    {
        MainStage?.SetActive(false);
        UIStage?.HideAllCharacterTemporary();
    }

    public void ShowMainScene()
    {
        MainStage?.SetActive(true);
        UIStage?.ResumeAllCharacter();
    }

    /// <summary>The target of the talks' timeline signals.</summary>
    public void onTimelineFlagSet(int val) => timelineFlag = val;
}
