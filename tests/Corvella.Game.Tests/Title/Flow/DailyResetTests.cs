using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>The once-a-day refill that follows a successful network check.</summary>
public class DailyResetTests
{
    static readonly DateTime Stamp = new(2026, 3, 1, 0, 0, 1);

    [Theory]
    [InlineData("2026-03-02 00:00:00", null)]                 // 23 h 59 min 59 s later: not yet
    [InlineData("2026-03-02 00:00:02", "2026-03-02 00:00:01")] // just over a day: the stamp moves to that day
    [InlineData("2026-03-05 18:30:00", "2026-03-05 00:00:01")]
    [InlineData("2026-03-01 23:00:00", null)]                 // the same day
    [InlineData("2026-02-20 12:00:00", null)]                 // a network time before the stamp
    [InlineData("0001-01-01 00:00:00", null)]                 // no network time
    public void A_network_time_more_than_a_day_past_the_stamp_moves_it_to_that_day(string net, string? expected)
    {
        var next = DailyReset.NextStamp(DateTime.Parse(net), Stamp);
        Assert.Equal(expected == null ? null : DateTime.Parse(expected), next);
    }

    [Fact]
    public void The_refill_of_a_new_day_is_on_disk_before_the_menu_shows()
    {
        var folder = Path.Combine(Path.GetTempPath(), "corvella-reset-" + Guid.NewGuid().ToString("N"));
        try
        {
            DateTime netDay;
            using (var d = MenuDriver.AtMenu(record: r =>
            {
                r.NetworkLoginForStaDateTime = Runtime.Platform.Clock.Now.Date.AddDays(-2) + DailyReset.StampTimeOfDay;
                r.DayAutoRecoverSta = 3;
                r.DailyAdCount = 5;
                r.Save();
            }, dataFolder: folder))
            {
                netDay = TmpData.Instance!.LastNetDateTime.Date;
                Assert.Equal(GlobalDB.StaAutoRecoveryLimit, GlobalData.Instance!.DayAutoRecoverSta);
            }

            // Quitting on the menu keeps the day's refill: a new start reads it back from the save.
            using var again = Game.Boot(dataFolder: folder);
            again.ReachTitle();
            var record = GlobalData.Instance!;
            Assert.Equal(GlobalDB.StaAutoRecoveryLimit, record.DayAutoRecoverSta);
            Assert.Equal(0, record.DailyAdCount);
            Assert.Equal(netDay + DailyReset.StampTimeOfDay, record.NetworkLoginForStaDateTime);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Going_on_without_network_time_leaves_the_day_untouched()
    {
        using var d = MenuDriver.AtMenu(online: false, record: r => r.DayAutoRecoverSta = 3);
        Assert.Equal(3, GlobalData.Instance!.DayAutoRecoverSta);
        Assert.Equal(DateTime.MinValue, TmpData.Instance!.LastNetDateTime);
    }
}
