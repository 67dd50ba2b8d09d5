/*
 * Runs the loading figure while the component is enabled. OnEnable starts one routine for the dots
 * and one endless tween sequence for each hand; OnDisable must stop all three, since none ends by
 * itself. The home positions outlast a disable, so they are measured once and used again.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Ui;

/// <summary>The loading figure: three dots that fill in turn and two hands that slide out and back for ever.</summary>
public sealed class LoadingAnim : Component
{
    public Node dot0 = null!;
    public Node dot1 = null!;
    public Node dot2 = null!;
    public Node left = null!;
    public Node right = null!;
    public float dotDuration = 0.3f;
    public float handDist = 125;
    public float handDuration = 0.45f;
    public float handInternal = 0.2f;

    Routine? dots;
    float? leftHome;
    float? rightHome;
    Sequence? leftHand;
    Sequence? rightHand;

    protected override void OnEnable()
    {
        dots = StartRoutine(AnimateDots());
        // Taken on the first enable only; later ones keep the stored value.
        leftHome ??= left.AnchoredPosition.X;
        rightHome ??= right.AnchoredPosition.X;
        leftHand = SwingHand(left, leftHome.Value, -handDist);
        rightHand = SwingHand(right, rightHome.Value, handDist);
    }

    protected override void OnDisable()
    {
        StopRoutine(dots);
        leftHand?.Kill();
        rightHand?.Kill();
        // A hand stopped mid-swing goes home, so the next start swings about the same place.
        if (leftHome is { } l) left.AnchoredPosition = left.AnchoredPosition with { X = l };
        if (rightHome is { } r) right.AnchoredPosition = right.AnchoredPosition with { X = r };
    }

    IEnumerator AnimateDots()
    {
        while (true)
        {
            // One round lasts four waits, 1.2 seconds at the default 0.3: no dots, then one, two
            // and three.
            foreach (var d in new[] { dot0, dot1, dot2 }) d.SetActive(false);
            yield return Wait.Seconds(dotDuration);
            foreach (var d in new[] { dot0, dot1, dot2 })
            {
                d.SetActive(true);
                yield return Wait.Seconds(dotDuration);
            }
        }
    }

    /// <summary>
    /// The sign of distance gives the side: from home 100, -125 leads to -25. A default cycle takes
    /// 0.45 + 0.2 + 0.45 + 0.2 = 1.3 seconds and ends at home, so the loop repeats without a jump.
    /// </summary>
    Sequence SwingHand(Node hand, float homeX, float distance)
    {
        var s = Tweens.Sequence();
        s.Append(hand.TweenAnchoredX(homeX + distance, handDuration).SetEase(Ease.Linear));
        s.AppendInterval(handInternal);
        s.Append(hand.TweenAnchoredX(homeX, handDuration).SetEase(Ease.Linear));
        s.AppendInterval(handInternal);
        s.SetLoops(-1);
        s.SetTarget(this);
        return s;
    }
}
