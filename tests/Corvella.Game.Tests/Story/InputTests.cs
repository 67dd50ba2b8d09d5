/*
 * Sends keys through the headless host to a narration bar and reads what came of them in the bar's
 * click state, the auto flag in TmpData and the letters shown.
 */
using Corvella.Engine.Input;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Story;

public class InputTests
{
    [Fact]
    public void The_box_hears_next_and_auto_only_while_it_is_enabled_and_once_after_coming_back()
    {
        using var f = new NarrationBarFixture();
        var tmp = TmpData.Instance!;

        f.Host.Key(Key.A);
        Assert.True(tmp.Auto);
        f.Host.Key(Key.Space);
        Assert.True(f.Bar.IsClicked());
        // A click stops auto.
        Assert.False(tmp.Auto);

        // Drops the click made above, so that the IsClicked check below answers only for keys
        // pressed while hidden.
        f.Bar.ClearClickState();
        f.Bar.Node.SetActive(false);
        f.Host.Key(Key.A);
        f.Host.Key(Key.Space);
        Assert.False(tmp.Auto);
        Assert.False(f.Bar.IsClicked());

        // Twice hidden and shown: a handler left behind or added twice would toggle auto twice.
        f.Bar.Node.SetActive(true);
        f.Bar.Node.SetActive(false);
        f.Bar.Node.SetActive(true);
        f.Host.Key(Key.A);
        Assert.True(tmp.Auto);
    }

    [Fact]
    public void Holding_the_skip_key_neither_cuts_nor_ends_a_line_since_skipping_is_not_offered()
    {
        using var f = new NarrationBarFixture();
        var line = f.Say("这一句要慢慢地读完才行。");
        f.Host.KeyDown(Key.LeftCtrl);
        f.Host.RunFor(0.2);
        // Twelve letters at 0.05 s each take over half a second, so a full label after 0.2 s could
        // only come from skipping.
        Assert.True(f.Shown < f.Label.CharacterCount);
        f.Host.KeyUp(Key.LeftCtrl);
        Assert.True(line.IsRunning);
    }
}
