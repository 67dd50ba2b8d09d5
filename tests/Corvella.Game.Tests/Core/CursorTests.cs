/*
 * Sets the cursor for fresh and for investigated hotspots, reads the resulting picture back from
 * CursorShape, then opens a dialog.
 */
using Corvella.Engine.Platform;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Core;

public class CursorTests
{
    [Fact]
    public void The_magnifier_shows_over_hotspots_and_a_window_gives_the_pointer_back()
    {
        using var host = Game.Boot();
        host.ReachTitle();

        Utils.SetCursor(CursorType.Investigatable);
        Assert.Equal("UI/Explore/Magnifier", CursorShape.Image?.Path);
        Utils.SetCursor(CursorType.Investigated);
        Assert.Equal("UI/Explore/MagnifierChecked", CursorShape.Image?.Path);
        Assert.Equal(new System.Numerics.Vector2(15, 13), CursorShape.HotSpot);

        // The investigated picture is still set here, so the null below comes from opening the
        // dialog.
        Utils.ShowOKDialog("网络连接失败，请稍后再试。", "", "");
        Assert.Null(CursorShape.Image);
    }
}
