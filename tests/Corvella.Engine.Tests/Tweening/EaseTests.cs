/*
 * Checks Easing.Evaluate for the values of the Ease enum, from single known points to relations
 * between curves. Fixed midpoints pin the formulas, and the relational tests then derive each out
 * and most in-out curves from the matching in curve over 21 sample points. A change to an in curve
 * can therefore fail the tests of its out and in-out partners too.
 */
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Tests.TweeningTests;

public sealed class EaseTests
{
    /// <summary>
    /// The list is read from the enum, so a newly added ease is covered by the tests that use it
    /// without further changes.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 5);
        // Inputs outside 0 to 1 give the end values, so a tween that runs past its duration still
        // lands exactly on its target.
        Assert.Equal(0, Easing.Evaluate(ease, -3), 5);
        Assert.Equal(1, Easing.Evaluate(ease, 7), 5);
    }

    /// <summary>
    /// These come from the usual formulas at t = 0.5: InSine is 1 - cos(π/4) = 0.29289, InCirc is 1
    /// - √0.75 = 0.13397 and InExpo is 2^-5 = 0.03125. InQuint, 0.5^5, has that same midpoint, so
    /// this test alone cannot tell the two apart. Back and elastic curves leave the 0 to 1 range
    /// here.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void The_midpoint_of_each_ease(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);
    }

    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InSine, Ease.OutSine }, { Ease.InQuad, Ease.OutQuad }, { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart }, { Ease.InQuint, Ease.OutQuint }, { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc }, { Ease.InBack, Ease.OutBack }, { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Each_out_ease_is_its_in_ease_turned_round(Ease easeIn, Ease easeOut)
    {
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            // For the quadratic pair at t = 0.25, 1 - 0.75² = 0.4375, which is what OutQuad must
            // return.
            Assert.Equal(1 - Easing.Evaluate(easeIn, 1 - t), Easing.Evaluate(easeOut, t), 4);
        }
    }

    /// <summary>
    /// InOutBack and InOutElastic are not in this list; their ends and midpoints are checked above.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void Each_in_out_ease_is_its_in_ease_at_double_speed_then_mirrored(Ease easeIn, Ease inOut)
    {
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            // The first half squeezes the in curve into half the time and height, and the second
            // half mirrors it. For InOutQuad, t = 0.25 gives 0.5² / 2 = 0.125 and t = 0.75 gives 1
            // - 0.125 = 0.875.
            var expected = t < 0.5f ? Easing.Evaluate(easeIn, 2 * t) / 2 : 1 - Easing.Evaluate(easeIn, 2 - 2 * t) / 2;
            Assert.Equal(expected, Easing.Evaluate(inOut, t), 4);
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Eases_without_overshoot_or_bounce_only_go_forward_within_the_range(Ease ease)
    {
        var name = ease.ToString();
        // Exclusion goes by the enum name, so these eases pass without being sampled, and a new
        // overshooting ease with another name would fail here.
        if (name.Contains("Back") || name.Contains("Elastic") || name.Contains("Bounce")) return;
        var last = 0f;
        for (var i = 0; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            // The previous value is the lower bound, which checks order and range at once; the
            // 1e-6 slack absorbs float rounding.
            Assert.InRange(v, last - 1e-6f, 1 + 1e-6f);
            last = v;
        }
    }
}
