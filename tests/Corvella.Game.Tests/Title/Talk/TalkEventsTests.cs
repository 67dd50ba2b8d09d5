/*
 * Checks TalkEvents.Unlockable directly, with no game booted: from the done variables, the piece
 * count and the stage flag it gives the key to offer, or null.
 */
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

public class TalkEventsTests
{
    /// <summary>
    /// Skipping the opening makes Done(1) mark event_目的地 alone.
    /// </summary>
    static readonly string[] Order = [.. TalkEvents.All.Skip(1).Select(e => e.Key)];

    /// <summary>A record with the first <paramref name="done"/> events after the opening done.</summary>
    static Dictionary<string, int> Done(int done) => Order.Take(done).ToDictionary(k => k, _ => 1);

    /// <summary>
    /// Rows sit on either side of a threshold: with one event done, 15 pieces give null and 16 give
    /// event_醉酒小姐. With six done, even 90 pieces give null until the stage is cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, null)]
    [InlineData(0, 6, false, "event_目的地")]
    [InlineData(1, 15, false, null)]
    [InlineData(1, 16, false, "event_醉酒小姐")]
    [InlineData(1, 90, true, "event_醉酒小姐")]
    [InlineData(3, 36, false, "event_仰望星空的料理")]
    [InlineData(6, 90, false, null)]
    [InlineData(6, 70, true, null)]
    [InlineData(6, 71, true, TalkEvents.Finale)]
    [InlineData(7, 90, true, null)]
    public void The_first_pending_event_whose_pieces_and_stage_allow_is_offered(int done, int pieces, bool s24Cleared, string? offered) =>
        Assert.Equal(offered, TalkEvents.Unlockable(Done(done), pieces, s24Cleared));

    [Fact]
    public void The_opening_is_never_offered_and_a_zero_value_counts_as_not_done()
    {
        var vars = new Dictionary<string, int> { [TalkEvents.Opening] = 0, ["event_目的地"] = 0 };
        Assert.Equal("event_目的地", TalkEvents.Unlockable(vars, 90, true));
    }
}
