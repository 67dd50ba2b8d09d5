namespace Corvella.Game.Data;

/// <summary>Reading the timer's data at a start, recovery for the time the game was closed, and the per-frame countdown.</summary>
public sealed partial class LivesManager
{
    /// <summary>Takes the count and the period's start from the repository; a count above the maximum stays.</summary>
    public void ReadData()
    {
        var data = repository!.Retrieve(RepositoryId);
        MaxLives = data.MaxLives ?? BaseSettings.DefaultMaxLives;
        Lives = data.Lives ?? MaxLives;
        RecoveryStartTime = data.RecoveryStartTime;
        if (Lives > MaxLives) FillLives();
        Announce();
    }

    /// <summary>
    /// Grants a point for each whole period since the period's start, up to the maximum, and keeps the part of a
    /// period already waited by moving the start to now minus that part. A start in the future (the clock was set
    /// back) grants nothing and begins a fresh period now. Gives the seconds to the next point.
    /// </summary>
    public double RecoverWhileClosed()
    {
        var current = now();
        var waited = RecoveryProgress.Apply(Lives!.Value, MaxLives!.Value, (current - RecoveryStartTime).TotalMinutes,
            BaseSettings.MinutesToRecover, out var lives);
        Lives = lives;
        RecoveryStartTime = IsAtMax ? current : current - TimeSpan.FromMinutes(waited);
        SaveData();
        return IsAtMax ? 0 : (BaseSettings.MinutesToRecover - waited) * 60;
    }

    /// <summary>Starts the per-frame countdown with <paramref name="seconds"/> to the next point.</summary>
    public void StartCountdown(double seconds)
    {
        SecondsToNextLife = seconds;
        CalculateSteps = true;
    }

    /// <summary>One frame of <paramref name="realSeconds"/>: count down, and at zero grant a point and begin the next period.</summary>
    public void Step(double realSeconds)
    {
        if (IsAtMax) return;
        if (SecondsToNextLife > 0)
        {
            SecondsToNextLife -= realSeconds;
            return;
        }
        GiveLives(1);
        Announce();
        if (IsAtMax)
        {
            SecondsToNextLife = 0;
            return;
        }
        BeginPeriod();
        SaveData();
    }
}
