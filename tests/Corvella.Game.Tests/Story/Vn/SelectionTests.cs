/*
 * Checks the timing and click rules of the choice list. Items are added first, then ShowSelection
 * runs as a routine: it fades the visible ones in by turns, opens the list for clicks after a
 * pause, and after an accepted click hides the list, destroys the items and ends. The selection
 * field is -1 until then and holds the clicked item's index in the order of adding.
 */
using Corvella.Engine.Scene;
using Corvella.Game.Story.Vn;

namespace Corvella.Game.Tests.Story.Vn;

public class SelectionTests
{
    static CanvasGroup Group(Node item) => item.GetComponent<CanvasGroup>()!;

    [Fact]
    public void Three_items_fade_in_one_after_another_and_the_list_takes_a_click_only_after_it_settles()
    {
        using var f = new VnFixture();
        var list = f.Selection;
        foreach (var text in new[] { "聊聊今天", "问问钥匙的事", "返回" }) list.AddItem(text, true, true);
        // The nodes are copied out now because the list is emptied when the routine ends, and the
        // test still has to see that they were destroyed.
        var items = list.items.Select(i => i.Item).ToArray();
        var show = f.Run(list.ShowSelection());

        // The items start 0.15 s apart, at 0, 0.15 and 0.3 s. The checks fall at 0.1, 0.25 and
        // 0.45 s, each inside the next item's turn.
        f.Host.RunFor(0.1);
        Assert.True(Group(items[0]).Alpha > 0);
        Assert.Equal(0, Group(items[1]).Alpha);
        f.Host.RunFor(0.15);
        Assert.True(Group(items[1]).Alpha > 0);
        Assert.Equal(0, Group(items[2]).Alpha);
        f.Host.RunFor(0.2);
        Assert.True(Group(items[2]).Alpha > 0);

        // 0.15 s for each of the three, then 0.6 s: 1.05 s after the start.
        f.Host.RunFor(0.5);
        // This click comes at 0.95 s and must be dropped, not kept for later. The same click at
        // 1.07 s is taken.
        f.Host.Click(items[1]);
        Assert.Equal(-1, list.selection);
        f.Host.RunFor(0.12);
        f.Host.Click(items[1]);
        Assert.Equal(1, list.GetSelectionResult());

        f.Host.RunUntil(() => !show.IsRunning, 1);
        Assert.False(list.Node.ActiveSelf);
        Assert.Empty(list.items);
        Assert.All(items, i => Assert.True(i.IsDestroyed));
        Assert.Equal(1, list.selection);
    }

    [Fact]
    public void An_invisible_item_keeps_its_index_and_takes_no_time()
    {
        using var f = new VnFixture();
        var list = f.Selection;
        list.AddItem("一", true, true);
        // The second flag makes an item answer clicks, the third makes it visible.
        list.AddItem("二", true, false);
        list.AddItem("三", true, true);
        var items = list.items.Select(i => i.Item).ToArray();
        var show = f.Run(list.ShowSelection());
        Assert.False(items[1].ActiveSelf);
        f.Host.RunFor(0.25);
        Assert.True(Group(items[2]).Alpha > 0, "the third item is the second shown, at 0.2 s");

        // Two visible items settle after 2 x 0.15 + 0.6 = 0.9 s. The click at 0.85 s is too early,
        // the one at 0.93 s counts, and the answer is 2 because the hidden item still holds index
        // 1.
        f.Host.RunFor(0.6);
        f.Host.Click(items[2]);
        Assert.Equal(-1, list.selection);
        f.Host.RunFor(0.08);
        f.Host.Click(items[2]);
        Assert.Equal(2, list.selection);
        f.Host.RunUntil(() => !show.IsRunning, 1);
    }

    [Fact]
    public void The_first_accepted_click_locks_the_list_and_a_new_list_starts_afresh()
    {
        using var f = new VnFixture();
        var list = f.Selection;
        list.AddItem("一", true, true);
        list.AddItem("二", true, true);
        var items = list.items.Select(i => i.Item).ToArray();
        var show = f.Run(list.ShowSelection());
        f.Host.RunFor(1.0);
        f.Host.Click(items[0]);
        // The group is locked within the click itself, so a second click in the same frame cannot
        // change the answer.
        Assert.False(list.cg.Interactable);
        f.Host.Click(items[1]);
        Assert.Equal(0, list.selection);
        f.Host.RunUntil(() => !show.IsRunning, 1);

        list.AddItem("再来一次", true, true);
        Assert.Single(list.items);
        var again = f.Run(list.ShowSelection());
        // The earlier answer, 0, is gone as soon as the second run has started. One item settles
        // after 0.15 + 0.6 = 0.75 s, hence the 0.8 s below.
        Assert.Equal(-1, list.selection);
        f.Host.RunFor(0.8);
        f.Host.Click(list.items[0].Item);
        f.Host.RunUntil(() => !again.IsRunning, 1);
        Assert.Equal(0, list.selection);
    }

    [Fact]
    public void A_disabled_item_shows_but_never_answers()
    {
        using var f = new VnFixture();
        var list = f.Selection;
        list.AddItem("还不能选", false, true);
        list.AddItem("返回", true, true);
        var show = f.Run(list.ShowSelection());
        f.Host.RunFor(1.0);
        // The list is open by now, 0.9 s for two items, so it is the item that refuses. Its click
        // must not lock the list either, or the next one would fail.
        f.Host.Click(list.items[0].Item);
        Assert.Equal(-1, list.selection);
        f.Host.Click(list.items[1].Item);
        Assert.Equal(1, list.selection);
        f.Host.RunUntil(() => !show.IsRunning, 1);
    }
}
