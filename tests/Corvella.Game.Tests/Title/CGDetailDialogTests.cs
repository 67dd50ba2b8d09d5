/*
 * Checks the dialog that shows one picture at full size, from opening to closing and opening
 * again. ShowDialog names the picture, the dialog fades in, and the cancel button answers the
 * waiter and fades it out. The same instance is then used a second time.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title;

public class CGDetailDialogTests
{
    [Fact]
    public void It_shows_the_named_picture_fades_whole_and_is_kept_to_show_another()
    {
        using var game = new TitlePages();
        var dialog = Utils.LoadPrefabAndGetComp<CGDetailDialog>("Prefabs/Title/CGDetailDialog", TitlePages.UIRoot)!;
        dialog.ShowDialog("Title/night");
        var waiter = Panels.Dialogs.Await(dialog);
        game.Host.RunFor(1.5);
        Assert.Equal(DialogTransitionType.FULLFADE, dialog.transition);
        Assert.True(dialog.Node.ActiveInHierarchy);
        Assert.Equal("BG/Title/night", dialog.image!.Sprite!.Path);

        game.Host.Click(dialog.cancelButton!.Node);
        game.Host.RunFor(2.5);
        Assert.Equal(ButtonType.CANCEL, waiter.Answer);
        // Closing switches the dialog off without destroying it, so the second ShowDialog works on
        // this object.
        Assert.False(dialog.IsDestroyed);
        Assert.False(dialog.Node.ActiveSelf);

        // A name with no picture leaves the frame empty rather than showing the last one.
        dialog.ShowDialog("Title/none");
        game.Host.RunFor(1.5);
        Assert.True(dialog.Node.ActiveInHierarchy);
        Assert.Null(dialog.image.Sprite);
    }
}
