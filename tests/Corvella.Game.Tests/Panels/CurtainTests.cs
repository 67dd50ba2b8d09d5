/*
 * Checks where a message box is attached during a scene switch and what becomes of it. Behind the
 * closed curtain it goes under the loading canvas and is destroyed with the answer CANCEL; once
 * the curtain is opening it goes under the scene's root and waits for a click. Each test halts the
 * switch at its phase with RunUntil before asking for the box.
 */
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class CurtainTests
{
    [Fact]
    public void A_box_asked_for_behind_the_closed_curtain_shows_above_it_and_answers_cancel_when_the_curtain_takes_it()
    {
        using var host = Dialogs.AtTitle(out _);
        Game.Global.LoadSceneAndRunSenario("Title", "ReturnFromStage", null);
        host.RunUntil(() => Game.Canvas.con.ActiveInHierarchy, 5);

        var box = Utils.ShowOKDialog("网络连接失败", "", "")!;
        var waiter = Dialogs.Await(box);
        Assert.Same(Game.Canvas.UIRoot, box.Node.Parent);
        Assert.True(box.Node.ActiveInHierarchy);

        host.ReachTitle();
        Assert.True(box.IsDestroyed);
        Assert.Equal(ButtonType.CANCEL, waiter.Answer);
    }

    [Fact]
    public void A_box_asked_for_while_the_curtain_opens_belongs_to_the_scene_and_can_be_answered()
    {
        using var host = Dialogs.AtTitle(out _);
        Game.Global.LoadSceneAndRunSenario("Title", "ReturnFromStage", null);
        host.RunUntil(() => Game.Canvas.IsOpening, 10);
        // The canvas is still active here, so its being active does not decide the parent.
        Assert.True(Game.Canvas.Node.ActiveSelf);

        var box = Utils.ShowOKDialog("网络连接失败", "", "")!;
        var waiter = Dialogs.Await(box);
        Assert.Same(Game.Global.UIRoot, box.Node.Parent);

        host.ReachTitle();
        Assert.True(box.Node.ActiveInHierarchy);
        host.Click(box.okButton!.Node);
        host.RunUntil(() => waiter.Answer != null, 1);
        Assert.Equal(ButtonType.YES, waiter.Answer);
    }
}
