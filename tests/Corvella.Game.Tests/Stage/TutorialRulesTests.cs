/*
 * Checks the rule that ends a slot step of the tutorial: the slot must hold the wanted items and
 * no others, in any order.
 */
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class TutorialRulesTests
{
    [Theory]
    [InlineData("a", "a", true)]
    [InlineData("", "a", false)]
    [InlineData("b", "a", false)]
    [InlineData("a;b", "a", false)]
    [InlineData("b;a", "a;b", true)]
    [InlineData("a;b;c", "a;b", false)]
    [InlineData("a;c", "a;b", false)]
    public void A_slot_step_waits_for_exactly_its_items_in_any_order(string held, string wanted, bool done) =>
        Assert.Equal(done, FirstGuideRules.HoldsExactly(Split(held), Split(wanted)));

    /// <summary>
    /// Dropping empty entries makes "" an empty slot, not a slot holding one nameless item.
    /// </summary>
    static string[] Split(string s) => s.Split(';', StringSplitOptions.RemoveEmptyEntries);
}
