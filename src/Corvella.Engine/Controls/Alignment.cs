namespace Corvella.Engine.Controls;

/// <summary>Where a layout puts its children when they leave room over.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

static class AlignmentFractions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower: measured downwards from the top.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;
}
