namespace Corvella.Engine.Audio;

/// <summary>Conversions between decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDb = -80;

    /// <summary>The loudest boost a group may apply.</summary>
    public const float MaxDb = 20;

    public static float ToGain(float db) =>
        float.IsNaN(db) || db <= SilenceDb ? 0 : MathF.Pow(10, Math.Min(db, MaxDb) / 20);

    public static float FromGain(float gain) =>
        gain <= 0 ? float.NegativeInfinity : 20 * MathF.Log10(gain);
}
