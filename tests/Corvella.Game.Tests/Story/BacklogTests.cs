/*
 * Checks the bound of the backlog queue, which Backlog.Add fills and trims.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Story;

namespace Corvella.Game.Tests.Story;

public class BacklogTests
{
    [Fact]
    public void The_history_keeps_one_line_more_than_its_bound_and_drops_the_oldest_first()
    {
        using var host = Game.Boot();
        host.Step();
        var queue = TmpData.Instance!.BacklogQueue;
        // Adds BacklogMax + 1 entries; the count of 31 means a bound of 30, and the first is still
        // kept.
        for (var i = 1; i <= GlobalDB.BacklogMax + 1; i++) Backlog.Add(new BacklogInfo { Name = "阿羽", Story = $"第{i}句" });
        Assert.Equal(31, queue.Count);
        Assert.Equal("第1句", queue.Peek().Story);

        Backlog.Add(new BacklogInfo { Name = "阿羽", Story = "第32句", Voice = "v32" });
        Backlog.Add(new BacklogInfo { Name = "我", Story = "第33句" });
        Assert.Equal(31, queue.Count);
        // Two more make 33 added, so sentences 1 and 2 have left the front.
        Assert.Equal(["第3句", "第4句"], queue.Take(2).Select(b => b.Story));
        Assert.Equal("第33句", queue.Last().Story);
    }
}
