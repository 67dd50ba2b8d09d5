/*
 * Makes saves fail by putting folders where their temporary files belong, and checks that the
 * player gets one popup while the game carries on. One test breaks saving after the title is
 * reached and later repairs it; the other breaks it before the game boots. Both run with
 * FailOnError off, since a failing save writes an error to the log.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Core;

public class SaveFailureNoticeTests
{
    [Fact]
    public void A_failing_save_is_told_once_and_the_game_goes_on()
    {
        // The language tag decides which text the popup shows, and the assertion below compares
        // with the Chinese one.
        using var host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions { LanguageTag = "zh-CN", FailOnError = false });
        host.ReachTitle();
        // A folder where the save's temporary file must go makes every write fail, as a full disk would.
        host.Storage.CreateDirectory("Saves/global.sav.tmp");
        host.Storage.CreateDirectory("Saves/global_ex.sav.tmp");

        // Two failures in a row, so that the single box found below shows that the second failure
        // did not open another.
        GlobalData.Instance!.Save();
        GlobalData.Instance.Save();
        host.RunFor(0.5);

        var boxes = Game.Global.UIRoot!.GetComponentsInChildren<PopupDialog>();
        Assert.Single(boxes);
        Assert.StartsWith("存档没能写进磁盘", boxes[0].desc!.Text, StringComparison.Ordinal);
        Assert.True(GlobalData.LastSaveFailed);
        Assert.Contains(host.LogLines, l => l.Contains("Save failed", StringComparison.Ordinal));

        // Closes the notice, then removes both folders so that the next save can write again. That
        // success must set LastSaveFailed back to false.
        host.Click(boxes[0].Node.Find("Window/Ok")!);
        host.RunFor(0.5);
        host.Storage.Delete("Saves/global.sav.tmp");
        host.Storage.Delete("Saves/global_ex.sav.tmp");
        GlobalData.Instance.Save();
        Assert.False(GlobalData.LastSaveFailed);
    }

    [Fact]
    public void A_save_failing_from_the_first_start_is_told_once_the_title_is_in_view()
    {
        // The start callback runs before any loading, so the folders stand in the way of the very
        // first save. Creating them after Start would be too late for that.
        using var host = HeadlessHost.Start(() =>
        {
            // Folders where the temporary files must go: every save fails, the first one during loading.
            Corvella.Engine.Runtime.Platform.Storage.CreateDirectory("Saves/global.sav.tmp");
            Corvella.Engine.Runtime.Platform.Storage.CreateDirectory("Saves/global_ex.sav.tmp");
            GameEntry.Boot();
        }, new HeadlessOptions { LanguageTag = "en-US", FailOnError = false });

        host.ReachTitle();
        host.RunFor(0.5);

        // The failure came before there was a title to show it on, so the notice has to wait.
        // Single also proves that repeated failures during loading did not pile up boxes.
        var box = Assert.Single(Game.Global.UIRoot!.GetComponentsInChildren<PopupDialog>());
        Assert.StartsWith("Your progress could not be saved", box.desc!.Text, StringComparison.Ordinal);
    }
}
