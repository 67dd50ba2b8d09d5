using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Story.Transitions;

/// <summary>Fades a black block over the whole screen and away again; input is off while the screen goes dark.</summary>
public sealed class SolidScreenTransitionBehavior : ScreenTransitionBehavior
{
    public const string TemplatePath = "Prefabs/SolidScreenTransition";

    /// <summary>The block that covers the screen.</summary>
    public Image? Block;

    /// <summary>Set when a fade has completed; false also before the first one.</summary>
    public bool finish;

    public override IEnumerator FadeIn(float dur, Action? onComplete)
    {
        finish = false;
        Utils.EnableInput(false);
        var tween = FadeBlock(SKColors.Black.WithAlpha(0), 1, dur).OnComplete(() =>
        {
            finish = true;
            Utils.EnableInput(true);
            onComplete?.Invoke();
        });
        yield return Wait.Until(() => !tween.IsActive);
    }

    public override IEnumerator FadeOut(float dur, Action? onComplete)
    {
        finish = false;
        var tween = FadeBlock(SKColors.Black, 0, dur).OnComplete(() =>
        {
            finish = true;
            onComplete?.Invoke();
        });
        yield return Wait.Until(() => !tween.IsActive);
    }

    public override bool IsTransitioning() => !finish;

    Tween FadeBlock(SKColor from, float toAlpha, float dur)
    {
        if (Block == null) return Tweens.Delay(dur);
        var block = Block;
        block.Color = from;
        return Tweens.To(() => block.Alpha, a => block.Alpha = a, toAlpha, dur).SetTarget(block);
    }
}
