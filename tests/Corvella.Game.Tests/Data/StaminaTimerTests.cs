/*
 * Checks that stamina below the cap of 20 regains one point an hour, each paid from the day's
 * allowance. Time away is settled at load from RecoveryStartTime. In a running game, Play moves
 * the clock and the timer together, while StaminaTickTests goes through UpdateFrame, which follows
 * the clock. The clock is moved by hand, so hours pass without waiting.
 */
using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class StaminaTimerTests
{
    const double StepSeconds = 10;

    /// <summary>A record last saved now with this stamina and allowance, its recovery period starting now.</summary>
    static void PutPlayer(DataFixture fixture, int stamina, int allowance) => fixture.PutRecord(r =>
    {
        r.Sta.SetValue(stamina);
        r.DayAutoRecoverSta = allowance;
        r.RecoveryStartTime = fixture.Clock.Now;
    });

    /// <summary>Runs the game for <paramref name="minutes"/>, the clock and the timer moving together.</summary>
    static void Play(DataFixture fixture, GlobalData record, double minutes)
    {
        // Works in whole steps, so a remainder would round up: 61 minutes is 366 steps, 120.5
        // minutes is 723.
        for (var left = minutes * 60; left > 0; left -= StepSeconds)
        {
            // The clock moves first, so that any time read during Step is the one the step has
            // reached.
            fixture.Clock.AdvanceSeconds(StepSeconds);
            record.StaLivesManager.Step(StepSeconds);
        }
    }

    /// <summary>
    /// 200 minutes from 10 is three full hours and 20 minutes: stamina 13, allowance 27, 40 minutes
    /// to go. With an allowance of 1 only one point is given, but the timer keeps the same 40
    /// minutes. 1200 minutes would be 20 points, yet the cap takes only 10. At or above the cap
    /// nothing is counted and the timer reads 0.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 200, 13, 27, 40)]
    [InlineData(10, 1, 200, 11, 0, 40)]
    [InlineData(19, 30, 59, 19, 30, 1)]
    [InlineData(10, 30, 1200, 20, 20, 0)]
    [InlineData(20, 30, 200, 20, 30, 0)]
    [InlineData(33, 30, 600, 33, 30, 0)]
    public void Time_away_is_counted_at_the_next_start(int stamina, int allowance, int minutesAway,
        int expectedStamina, int expectedAllowance, int minutesToNext)
    {
        using var fixture = new DataFixture();
        PutPlayer(fixture, stamina, allowance);
        fixture.Clock.Advance(TimeSpan.FromMinutes(minutesAway));

        var record = fixture.Load();

        Assert.Equal((expectedStamina, expectedAllowance), (record.Sta.GetValue(), record.DayAutoRecoverSta));
        Assert.Equal(minutesToNext * 60, record.StaLivesManager.SecondsToNextLife, precision: 6);
        Assert.Equal(expectedStamina, record.StaLivesManager.Lives);
    }

    [Fact]
    public void The_part_of_an_hour_already_waited_survives_each_restart()
    {
        using var fixture = new DataFixture();
        PutPlayer(fixture, 10, 30);
        fixture.Clock.Advance(TimeSpan.FromMinutes(40));

        var first = fixture.Load();
        first.Save();
        // The save must keep the start 40 minutes back. Another 30 minutes then makes 70: one
        // point, and 10 minutes into the next hour. Had the first load restarted the period, no
        // point would be due.
        Assert.Equal(fixture.Clock.Now.AddMinutes(-40), first.RecoveryStartTime);
        fixture.Clock.Advance(TimeSpan.FromMinutes(30));
        var second = fixture.Load();

        Assert.Equal(11, second.Sta.GetValue());
        Assert.Equal(50 * 60, second.StaLivesManager.SecondsToNextLife, precision: 6);
    }

    [Fact]
    public void A_period_start_in_the_future_grants_nothing_and_is_never_kept()
    {
        using var fixture = new DataFixture();
        fixture.PutRecord(r =>
        {
            r.Sta.SetValue(10);
            r.RecoveryStartTime = fixture.Clock.Now.AddHours(5);
        });

        var record = fixture.Load();

        Assert.Equal(10, record.Sta.GetValue());
        // The future start is replaced by the present, so a full hour is left instead of a wait of
        // six.
        Assert.Equal(fixture.Clock.Now, record.RecoveryStartTime);
        Assert.Equal(3600, record.StaLivesManager.SecondsToNextLife, precision: 6);
    }

    [Fact]
    public void Points_the_allowance_cannot_cover_leave_the_timer_in_step_and_counting()
    {
        using var fixture = new DataFixture();
        PutPlayer(fixture, 10, 1);
        fixture.Clock.Advance(TimeSpan.FromHours(20));

        var record = fixture.Load();
        // Twenty hours are due but one point is covered. Lives must match the 11 actually granted;
        // if it ran ahead to the cap, the timer would stop counting.
        Assert.Equal((11, 0, 11), (record.Sta.GetValue(), record.DayAutoRecoverSta, record.StaLivesManager.Lives));
        Play(fixture, record, 61);
        Assert.Equal((11, 11), (record.Sta.GetValue(), record.StaLivesManager.Lives));

        // The daily reset refills the allowance; the timer, still counting, gives the next point.
        record.DayAutoRecoverSta = GlobalDB.StaAutoRecoveryLimit;
        // The earlier 61 minutes left the timer one minute into an hour, so these 60 cross exactly
        // one boundary.
        Play(fixture, record, 60);
        Assert.Equal(12, record.Sta.GetValue());
    }

    [Fact]
    public void Spending_from_the_cap_starts_a_fresh_hour_and_recovery_stops_at_the_cap()
    {
        using var fixture = new DataFixture();
        fixture.PutEmptyFiles();
        var record = fixture.Load();
        // Half an hour at the cap must not count: otherwise the first point would arrive 30
        // minutes after spending, and the check at 59 would fail.
        Play(fixture, record, 30);

        record.Sta -= 5;
        Play(fixture, record, 59);
        Assert.Equal(15, record.Sta.GetValue());
        Play(fixture, record, 2);
        Assert.Equal(16, record.Sta.GetValue());
        // Six more hours could give six points, but four reach the cap. With the earlier one, that
        // is five taken from the allowance.
        Play(fixture, record, 6 * 60);

        Assert.Equal(20, record.Sta.GetValue());
        Assert.Equal(GlobalData.NewRecordAllowance - 5, record.DayAutoRecoverSta);
    }

    [Fact]
    public void Stamina_above_the_cap_waits_until_it_falls_below_again()
    {
        using var fixture = new DataFixture();
        PutPlayer(fixture, 18, 30);
        var record = fixture.Load();

        // The bonus lifts 18 to 33, where three hours add nothing; spending 15 returns it to 18,
        // and 61 minutes give one point.
        record.Sta += GlobalDB.StaBonus;
        Play(fixture, record, 3 * 60);
        Assert.Equal(33, record.Sta.GetValue());
        record.Sta -= 15;
        Play(fixture, record, 61);

        Assert.Equal(19, record.Sta.GetValue());
    }

    [Fact]
    public void A_restart_soon_after_a_point_waits_out_the_rest_of_that_hour()
    {
        using var fixture = new DataFixture();
        PutPlayer(fixture, 15, 30);
        var record = fixture.Load();
        Play(fixture, record, 120.5);
        Assert.Equal(17, record.Sta.GetValue());
        var secondPoint = record.RecoveryStartTime;
        // The points came at about 60 and 120 minutes, and the second one restarted the period.
        // Ten minutes after it, 50 must remain. The local time can be relabelled as UTC because
        // the fixture's time zone is UTC.
        fixture.Clock.UtcNow = DateTime.SpecifyKind(secondPoint.AddMinutes(10), DateTimeKind.Utc);
        record.Save();

        var restarted = fixture.Load();

        Assert.Equal(17, restarted.Sta.GetValue());
        Assert.Equal(50 * 60, restarted.StaLivesManager.SecondsToNextLife, precision: 6);
    }

    [Fact]
    public void The_repository_refuses_data_without_a_count_and_says_why()
    {
        var record = new GlobalData { RecoveryStartTime = DataFixture.StartTime };
        var lines = new List<(LogLevel, string)>();
        Log.Sink sink = (level, m) => lines.Add((level, m));
        Log.AddSink(sink);
        // The log is static, so the sink is removed even if Save throws. It is held in a variable
        // because removal needs the same delegate.
        try
        {
            new TokenDataRepository(record).Save("Sta", new LivesManagerData(null, null, DateTime.MaxValue));
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // The refused data carried DateTime.MaxValue, so an unchanged start shows that nothing was
        // written, and both faults are reported in one line.
        Assert.Equal(DataFixture.StartTime, record.RecoveryStartTime);
        Assert.Equal((LogLevel.Error, "Can't save LivesManagerData, please fix the following errors: MaxLives can't be null; Lives can't be null"),
            Assert.Single(lines));
    }
}

/// <summary>
/// Drives recovery through UpdateFrame, with the whole gap falling between two frames. A stall of
/// 150 minutes gives two points, 59 gives none, and a clock set back two hours neither grants nor
/// takes any.
/// </summary>
public class StaminaTickTests
{
    [Theory]
    [InlineData(150, 12)]
    [InlineData(59, 10)]
    [InlineData(-120, 10)]
    public void The_frame_tick_follows_the_clock_across_a_stall(int minutesStalled, int expectedStamina)
    {
        using var fixture = new DataFixture();
        fixture.PutRecord(r =>
        {
            r.Sta.SetValue(10);
            r.DayAutoRecoverSta = 30;
            r.RecoveryStartTime = fixture.Clock.Now;
        });
        var record = fixture.Load();
        record.UpdateFrame();

        // One frame after a long stall (a sleeping machine) or a clock set back.
        fixture.Clock.Advance(TimeSpan.FromMinutes(minutesStalled));
        record.UpdateFrame();
        // The clock has not moved since the last call, so this frame must not count the stall a
        // second time.
        record.UpdateFrame();

        Assert.Equal(expectedStamina, record.Sta.GetValue());
    }
}
