namespace Corvella.Engine.Controls;

/// <summary>The pure arithmetic of scrolling: the pull past an end, the spring back, the slowing down.</summary>
static class ScrollMath
{
    /// <summary>How far content pulled <paramref name="overStretch"/> past an end actually moves: less and less.</summary>
    public static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }

    /// <summary>
    /// The shift that brings content spanning [min, max] back inside a view spanning [viewMin, viewMax]. Content
    /// smaller than the view is held at the side its pivot names.
    /// </summary>
    public static float Offset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var excess = viewMax - viewMin - (max - min);
        if (excess > 0)
        {
            min -= excess * pivot;
            max += excess * (1 - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }
}
