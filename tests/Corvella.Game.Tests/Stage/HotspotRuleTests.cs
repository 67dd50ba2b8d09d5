/*
 * Checks two hotspot rules without a running game: how HiddenClickCounter counts taps over time,
 * and which points ClickAreaBehavior.Inside accepts.
 */
using System.Numerics;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class HotspotRuleTests
{
    /// <summary>Taps ("t") and pauses (seconds) in order, and the count they leave.</summary>
    [Theory]
    [InlineData("t t t t t", 5, false)]
    [InlineData("t t t t t t", 6, true)]
    [InlineData("t t t t t 3 t", 1, false)]
    [InlineData("t 2.9 t 2.9 t 2.9 t 2.9 t 2.9 t", 6, true)]
    [InlineData("t t 1.5 1.5 t", 1, false)]
    public void Six_taps_each_within_three_seconds_of_the_last_make_the_find(string script, int count, bool found)
    {
        var counter = new HiddenClickCounter();
        var done = false;
        foreach (var step in script.Split(' '))
        {
            // A find is kept once it has happened. Pauses add up: 2.9 seconds keep the count, but
            // 1.5 and 1.5 reach the limit of 3, so the next tap counts as 1.
            if (step == "t") done |= counter.Tap();
            else counter.Advance(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal((count, found), (counter.Count, done));
    }

    /// <summary>
    /// The long side is the line where x + y is 100, so (49, 49) with 98 is inside and (60, 60)
    /// with 120 is outside, though both fit the bounding square.
    /// </summary>
    static readonly Vector2[] Triangle = [new(0, 0), new(100, 0), new(0, 100)];

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(60, 60, false)]
    [InlineData(-1, 10, false)]
    [InlineData(49, 49, true)]
    public void A_hit_area_with_an_outline_takes_only_points_inside_it(float x, float y, bool inside) =>
        Assert.Equal(inside, ClickAreaBehavior.Inside(Triangle, new Vector2(x, y)));
}
