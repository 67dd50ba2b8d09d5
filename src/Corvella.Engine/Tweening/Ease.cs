/*
 * Turns linear tween progress into eased progress. Tween.Seek passes the played fraction of the
 * current loop to Evaluate, which picks the curve's formula and hands the result back for the
 * tween to apply. Out curves mirror their In curve as 1 - In(1 - t), and InOut curves join both
 * shapes at 0.5. The functions keep no state, so equal input gives equal output.
 */
namespace Corvella.Engine.Tweening;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The easing curves, each mapping 0..1 to 0..1 (overshooting for back and elastic).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far back curves pass their ends: InBack at t = 0.5 gives 2.70158 * 0.125 - 1.70158
    /// * 0.25, about -0.088.
    /// </summary>
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Keeps the square roots of the circular curves real: t = 1.1 would put 1 - 1.21 under the
        // root.
        t = Math.Clamp(t, 0, 1);
        // Powers of two only come near 0, 2^-10 being about 0.001, so the exponential and elastic
        // arms pin the ends they would miss. An undefined Ease value runs linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - MathF.Pow(-2 * t + 2, 4) / 2,
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2,
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t == 0 ? 0 : t == 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1 + (BackOvershoot + 1) * MathF.Pow(t - 1, 3) + BackOvershoot * MathF.Pow(t - 1, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t == 0 ? 0 : t == 1 ? 1 : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
            Ease.OutElastic => t == 0 ? 0 : t == 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    static float InOutBack(float t)
    {
        const float c = BackOvershoot * 1.525f;
        // The halves meet whatever c is: at t = 0.5 the second gives (-(c + 1) + c + 2) / 2 = 0.5.
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }

    static float InOutElastic(float t)
    {
        const float c = 2 * MathF.PI / 4.5f;
        if (t == 0 || t == 1) return t;
        // At t = 0.5 the sine's argument is -1.125 * c, or -pi/2, so both halves give 0.5.
        return t < 0.5f
            ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c)) / 2
            : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c) / 2 + 1;
    }

    /// <summary>
    /// Pieces of one parabola, each shifted to its own low point. They touch 1 where they meet, as
    /// 7.5625 * (1 / 2.75)^2 = 1, and the last ends at 0.015625 + 0.984375 = 1.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
