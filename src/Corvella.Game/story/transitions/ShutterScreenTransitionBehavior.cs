using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Story.Transitions;

/// <summary>
/// Two shutters that slide in from the top and bottom edges and meet in the middle, then part again; input is off
/// while they close.
/// </summary>
public sealed class ShutterScreenTransitionBehavior : ScreenTransitionBehavior
{
    public const string TemplatePath = "Prefabs/ShutterScreenTransition";

    /// <summary>Each shutter covers half the screen; open, it waits just past its own edge.</summary>
    const float Travel = GlobalDB.SCREEN_HEIGHT / 2f;

    public Node? Top;
    public Node? Bottom;

    /// <summary>Set when a move has completed; false also before the first one.</summary>
    public bool finish;

    public override IEnumerator FadeIn(float dur, Action? onComplete)
    {
        finish = false;
        Utils.EnableInput(false);
        yield return Slide(0, dur);
        finish = true;
        Utils.EnableInput(true);
        onComplete?.Invoke();
    }

    public override IEnumerator FadeOut(float dur, Action? onComplete)
    {
        finish = false;
        yield return Slide(Travel, dur);
        finish = true;
        onComplete?.Invoke();
    }

    public override bool IsTransitioning() => !finish;

    /// <summary>How far each shutter stands from the middle line: 0 closed, half the screen open.</summary>
    public float Opening => Top?.AnchoredPosition.Y ?? 0;

    IEnumerator Slide(float opening, float dur)
    {
        var tweens = new List<Tween>();
        if (Top != null) tweens.Add(Move(Top, opening, dur));
        if (Bottom != null) tweens.Add(Move(Bottom, -opening, dur));
        if (tweens.Count == 0) yield return Wait.Seconds(dur);
        yield return Wait.Until(() => tweens.TrueForAll(t => !t.IsActive));
    }

    static Tween Move(Node shutter, float y, float dur)
    {
        shutter.KillTweens();
        if (dur <= 0)
        {
            shutter.AnchoredPosition = new Vector2(0, y);
            return Tweens.Delay(0);
        }
        return shutter.TweenAnchoredPosition(new Vector2(0, y), dur).SetEase(Ease.InOutSine);
    }
}
