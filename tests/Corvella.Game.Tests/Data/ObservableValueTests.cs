/*
 * Pins the behaviour of two observable integers, PropValueInt and OffsetPropValueInt: who is told
 * of a change, what the operators do and what JSON holds. The offset type keeps its number shifted
 * by StoredOffset in myValue, while GetValue, comparisons and listeners deal in the plain number.
 * Each test builds its own values, so the tests share no state and can run in any order.
 */
using System.Text.Json;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class ObservableValueTests
{
    [Fact]
    public void A_change_made_inside_a_notification_is_stored_but_not_announced_again()
    {
        var sta = new OffsetPropValueInt(10);
        var heard = new List<int>();
        sta.AddListener(v =>
        {
            // Only 5 triggers the nested set, so the later set to 4 runs as an ordinary change.
            heard.Add(v);
            if (v == 5) sta.SetValue(3);
        });
        sta.AddListener(v => heard.Add(v * 100));

        sta.SetValue(5);

        // The second listener still hears 5, not the 3 already stored by the first, and neither 3
        // nor 300 is heard. The set to 4 then shows that announcing works again once the outer
        // call has ended.
        Assert.Equal([5, 500], heard);
        Assert.Equal(3, sta.GetValue());
        sta.SetValue(4);
        Assert.Equal([5, 500, 4, 400], heard);
    }

    [Fact]
    public void Listeners_hear_the_plain_stamina_never_the_stored_form()
    {
        var sta = new OffsetPropValueInt(20);
        var heard = new List<int>();

        // forceCall announces the current 20 at registration, which is why the list starts with it
        // before anything changes.
        sta.AddListener(heard.Add, forceCall: true);
        sta -= 5;

        Assert.Equal([20, 15], heard);
        Assert.Equal(15 + OffsetPropValueInt.StoredOffset, sta.myValue);
    }

    [Fact]
    public void Piece_arithmetic_is_silent_and_stamina_arithmetic_notifies()
    {
        var piece = new PropValueInt(0);
        var sta = new OffsetPropValueInt(20);
        var pieceCalls = 0;
        var staCalls = new List<int>();
        piece.AddListener(_ => pieceCalls++);
        sta.AddListener(staCalls.Add);

        // Piece goes 0, 1, 2 unheard; stamina goes 20, 21, 42 and is heard twice. An operator
        // assigns its result back to the variable, so the listeners must still be attached to that
        // result.
        piece += 1;
        piece++;
        sta++;
        sta *= 2;

        Assert.Equal(2, piece.GetValue());
        Assert.Equal(0, pieceCalls);
        Assert.Equal([21, 42], staCalls);
    }

    [Fact]
    public void A_silent_set_stores_without_calling_anyone_and_removal_takes_the_first_registration()
    {
        var sta = new OffsetPropValueInt(1);
        var calls = 0;
        Action<int> listener = _ => calls++;
        sta.AddListener(listener);
        sta.AddListener(listener);

        sta.SetValue(9, silence: true);
        // One of the two registrations is left, so 8 makes the single call; the silent 9 and the 7
        // after clearing make none.
        sta.RemoveListener(listener);
        sta.SetValue(8);
        sta.ClearAllListener();
        sta.SetValue(7);

        Assert.Equal(1, calls);
        Assert.Equal(7, sta.GetValue());
    }

    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(7, 2, 3)]
    [InlineData(-7, 2, -3)]
    public void Division_truncates_toward_zero_and_by_zero_gives_zero(int value, int divisor, int expected)
    {
        var piece = new PropValueInt(value);
        var sta = new OffsetPropValueInt(value);

        // A zero divisor must yield 0 where plain int division would throw; -7 / 2 gives -3, not
        // the floor of -4.
        piece /= divisor;
        sta /= divisor;

        Assert.Equal(expected, piece.GetValue());
        Assert.Equal(expected, sta.GetValue());
    }

    [Fact]
    public void Comparisons_read_the_plain_value()
    {
        var sta = new OffsetPropValueInt(5);
        var piece = new PropValueInt(5);

        Assert.True(sta == 5 && sta >= 5 && sta <= 5 && sta > 4 && sta < 6 && sta != 6);
        Assert.True(piece == 5 && piece >= 5 && piece <= 5 && piece > 4 && piece < 6 && piece != 6);
    }

    [Fact]
    public void The_file_form_is_the_stored_number_alone()
    {
        // System.Text.Json skips fields unless IncludeFields is set.
        var options = new JsonSerializerOptions { IncludeFields = true };

        Assert.Equal($"{{\"myValue\":{OffsetPropValueInt.StoredOffset}}}", JsonSerializer.Serialize(new OffsetPropValueInt(0), options));
        Assert.Equal("{\"myValue\":4}", JsonSerializer.Serialize(new PropValueInt(4), options));
        var back = JsonSerializer.Deserialize<OffsetPropValueInt>($"{{\"myValue\":{OffsetPropValueInt.StoredOffset + 12}}}", options)!;
        Assert.Equal(12, back.GetValue());
    }
}
