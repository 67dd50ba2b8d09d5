namespace Corvella.Engine.Animation;

/// <summary>A named moment of an animation, with the values data gives it (a sound to play, its volume and pitch shift).</summary>
public sealed record SkeletonEvent(string Name, int Int = 0, float Float = 0, string? String = null, string? Audio = null,
    float Volume = 1, float Balance = 0);
