using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Stage;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Tools.Bench;

/// <summary>
/// Gets the game past what stands between the benchmark and the screen it wants, by tapping as a hurried player
/// would: a question answered no, a notice closed, a finished line tapped away, the first choice taken.
/// </summary>
static class Advance
{
    /// <summary>Between taps, so that each lands on what the last one led to.</summary>
    const double TapInterval = 0.3;

    static readonly Vector2 ScreenMiddle = new(360, 720);

    /// <summary>Taps on until <paramref name="done"/> holds.</summary>
    public static IEnumerator Until(Func<bool> done, double seconds, string what)
    {
        var start = Stopwatch.GetTimestamp();
        var lastTap = 0L;
        while (!done())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > seconds)
                throw new TimeoutException($"after {seconds} s still tapping towards {what}");
            if (lastTap == 0 || Stopwatch.GetElapsedTime(lastTap).TotalSeconds > TapInterval)
            {
                if (NextTap() is { } at)
                {
                    lastTap = Stopwatch.GetTimestamp();
                    yield return Pointer.Tap(at);
                    continue;
                }
            }
            yield return null;
        }
    }

    /// <summary>Where a tap moves the game on now, or none while it is busy by itself.</summary>
    static Vector2? NextTap()
    {
        if (GlobalBehavior.Instance is not { IsSwitching: false } global) return null;
        if (OpenDialog(global) is { } dialog)
            return AnswerOf(dialog) is { } button ? button.WorldCenter : null;
        if (TitleSceneController.Current is { } title)
        {
            var list = title.dialogSelectionBh;
            if (list.Node.ActiveInHierarchy && list.cg.Interactable && list.items.Count > 0) return list.items[0].Item.WorldCenter;
            var box = title.mainSayDialogBh;
            if (box.writter.IsWaitingForClick && box.clickArea is { } area && area.Node.ActiveInHierarchy) return area.Node.WorldCenter;
        }
        if (MangaSceneController.Current is { } stage && stage.activeSay?.clickArea?.Node.ActiveInHierarchy == true)
            return ScreenMiddle;
        return null;
    }

    /// <summary>A dialog that waits for an answer: shown, settled and taking taps.</summary>
    public static ModalDialogBehavior? OpenDialog(GlobalBehavior global) =>
        Roots(global).SelectMany(r => r.GetComponentsInChildren<ModalDialogBehavior>())
            .FirstOrDefault(d => !d.IsDestroyed && d.Node.ActiveInHierarchy && !d.isTransitioning && d.CG.Interactable);

    static IEnumerable<Node> Roots(GlobalBehavior global)
    {
        if (global.LoadingCanvas?.UIRoot is { } overCurtain) yield return overCurtain;
        if (global.UIRoot is { } ui) yield return ui;
    }

    /// <summary>The way out of a dialog: no, cancel, close or OK, whichever it shows.</summary>
    static Node? AnswerOf(ModalDialogBehavior d) =>
        new[] { d.noButton, d.cancelButton, d.closeButton, d.okButton, d.yesButton }
            .FirstOrDefault(b => b != null && b.Node.ActiveInHierarchy && b.IsInteractable())?.Node;
}
