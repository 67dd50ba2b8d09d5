namespace Corvella.Game.Stage;

/// <summary>
/// Counts taps toward a hidden find: six taps, each within three seconds of the one before. A longer pause starts
/// the count again.
/// </summary>
public sealed class HiddenClickCounter
{
    public const int Limit = 6;
    public const float PauseSeconds = 3;
    const float StartSinceLastTap = 1;
    const float BasePitch = 0.5f;
    const float PitchPerTap = 0.1f;

    public int Count { get; private set; }

    /// <summary>Seconds since the last counted tap.</summary>
    public float SinceLastTap { get; private set; } = StartSinceLastTap;

    /// <summary>Counts a tap; true when it completes the find.</summary>
    public bool Tap()
    {
        Count++;
        if (Count >= Limit) return true;
        SinceLastTap = 0;
        return false;
    }

    public void Advance(float seconds)
    {
        SinceLastTap += seconds;
        if (SinceLastTap < PauseSeconds) return;
        Count = 0;
        SinceLastTap = 0;
    }

    /// <summary>The tap sound rises with the count: 0.6 for the first tap up to 1.0 for the fifth.</summary>
    public static float PitchFor(int count) => BasePitch + PitchPerTap * count;
}
