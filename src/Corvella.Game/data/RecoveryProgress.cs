namespace Corvella.Game.Data;

/// <summary>The arithmetic of recovery over a stretch of time, apart from any clock.</summary>
static class RecoveryProgress
{
    /// <summary>
    /// The count after <paramref name="minutes"/> of recovery (whole periods, stopping at the maximum), and the
    /// minutes waited into the period still running: 0 when the time ran backwards.
    /// </summary>
    public static double Apply(int lives, int max, double minutes, double periodMinutes, out int result)
    {
        result = lives;
        var left = Math.Max(0, minutes);
        if (result >= max) return 0;
        while (left >= periodMinutes)
        {
            result++;
            left -= periodMinutes;
            if (result >= max) return 0;
        }
        return left;
    }
}
