namespace Corvella.Engine.Platform.Headless;

/// <summary>A clock that moves only when told to: the headless host advances it with every step.</summary>
public sealed class ManualClock(DateTime startUtc) : IClock
{
    /// <summary>A fixed Monday morning, so that runs do not depend on the day they are made.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    DateTime baseUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    // Kept in seconds so that many frame-length steps add up without rounding each one to a tick.
    double secondsSinceBase;

    public DateTime UtcNow
    {
        get => baseUtc.AddTicks((long)Math.Round(secondsSinceBase * TimeSpan.TicksPerSecond));
        set
        {
            baseUtc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
            secondsSinceBase = 0;
        }
    }

    /// <summary>The local time zone's offset; zero unless a test sets one.</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Unspecified);

    public void Advance(TimeSpan by) => baseUtc += by;

    public void AdvanceSeconds(double seconds) => secondsSinceBase += seconds;
}
