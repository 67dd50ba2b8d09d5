namespace Corvella.Game.Title;

/// <summary>The once-a-day rule: a network time more than a day past the stamp moves the stamp to that day.</summary>
public static class DailyReset
{
    /// <summary>The stamp's time of day, so that a stamp always reads as "that day".</summary>
    public static readonly TimeSpan StampTimeOfDay = new(0, 0, 1);

    public const double MinimumHours = 24;

    /// <summary>
    /// The new stamp when <paramref name="net"/> is later than <paramref name="stamp"/> by more than 24 hours, else
    /// none. A missing network time (the minimum value) is never later than a stamp.
    /// </summary>
    public static DateTime? NextStamp(DateTime net, DateTime stamp)
    {
        if (net <= stamp || (net - stamp).TotalHours <= MinimumHours) return null;
        return net.Date + StampTimeOfDay;
    }
}
