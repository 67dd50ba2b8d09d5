using System.Globalization;

namespace Corvella.Game.Data;

/// <summary>
/// The stamina timer: one point per period while below the maximum, counted per frame while the game runs and
/// from the clock for the time it was closed.
/// </summary>
public sealed partial class LivesManager
{
    /// <summary>The repository ignores it; there is one timer.</summary>
    const string RepositoryId = "Sta";

    ILivesManagerDataRepository? repository;
    Func<DateTime> now = () => Engine.Runtime.Platform.Clock.Now;

    public LivesSettings BaseSettings { get; } = new();

    public int? MaxLives { get; private set; }

    /// <summary>The timer's own count; present once the data are read.</summary>
    public int? Lives { get; private set; }

    public DateTime RecoveryStartTime { get; private set; } = DateTime.MinValue;

    /// <summary>Countdown to the next point.</summary>
    public double SecondsToNextLife { get; private set; }

    /// <summary>The per-frame countdown runs.</summary>
    public bool CalculateSteps { get; private set; }

    /// <summary>The record has finished wiring the timer.</summary>
    public bool Started { get; set; }

    /// <summary>While true the timer announces nothing.</summary>
    public bool Silence { get; set; }

    public event Action<LivesStatus>? OnLivesChanged;

    public bool IsAtMax => Lives is { } lives && lives >= MaxLives;

    double PeriodSeconds => BaseSettings.MinutesToRecover * 60;

    /// <summary>Where the timer's data come from and go to, and the local clock it reads.</summary>
    public void SetRepository(ILivesManagerDataRepository repo, Func<DateTime>? localNow = null)
    {
        repository = repo;
        if (localNow != null) now = localNow;
    }

    public void GiveLives(int n)
    {
        if (IsAtMax) return;
        Lives += n;
        if (Lives >= MaxLives)
        {
            FillLives();
            SaveData();
        }
        else
        {
            SaveData();
            Announce();
        }
    }

    /// <summary>Takes <paramref name="n"/> points; leaving the maximum starts a fresh period now.</summary>
    public bool ConsumeLife(int n)
    {
        if (Lives!.Value < n) return false;
        if (IsAtMax) BeginPeriod();
        Lives -= n;
        Announce();
        SaveData();
        return true;
    }

    public void FillLives()
    {
        if (Lives < MaxLives) Lives = MaxLives;
        SecondsToNextLife = 0;
        Announce();
    }

    public void Announce()
    {
        if (Silence) return;
        var lives = Lives!.Value;
        OnLivesChanged?.Invoke(new LivesStatus(lives, false, lives.ToString(CultureInfo.InvariantCulture)));
    }

    void BeginPeriod()
    {
        RecoveryStartTime = now();
        SecondsToNextLife = PeriodSeconds;
    }

    void SaveData() => repository?.Save(RepositoryId, new LivesManagerData(MaxLives, Lives, RecoveryStartTime));
}
