/*
 * Checks that ReminderBoard hands out due reminders in time order, removes them as it does so, and
 * reports the next due time.
 */
using Corvella.Engine.Platform;

namespace Corvella.Engine.Tests.Platform;

public class ReminderBoardTests
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    static Reminder At(DateTime when, string text) => new("Corvella", text, "", "", when, "news");

    [Fact]
    public void Due_reminders_come_out_earliest_first_and_the_rest_wait()
    {
        var board = new ReminderBoard();
        // Added latest first, so the expected order can't come from insertion.
        board.Add(At(Noon.AddHours(2), "late"));
        board.Add(At(Noon.AddMinutes(1), "second"));
        board.Add(At(Noon, "first"));
        Assert.Equal(Noon, board.NextDue);

        // The limit is inclusive: "second" is due at exactly this moment.
        Assert.Equal(["first", "second"], board.TakeDue(Noon.AddMinutes(1)).Select(r => r.Text));
        Assert.Empty(board.TakeDue(Noon.AddMinutes(1)));
        Assert.Equal(Noon.AddHours(2), board.NextDue);

        board.Clear();
        Assert.Null(board.NextDue);
        Assert.Empty(board.Pending);
    }
}
