/*
 * Exercises the message box through its two helpers, ShowYesNoDialog and ShowOKDialog, and once
 * straight from its template. A test usually opens a box, attaches a waiter with Dialogs.Await,
 * lets the show animation end and then clicks or presses Escape. The answer is read from the
 * waiter, as a game flow would get it, and the sounds from the list that Dialogs.AtTitle records.
 * The remaining checks concern default texts, which buttons are visible, blocked input and the fit
 * of long texts.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class MessageBoxTests
{
    [Theory]
    [InlineData("Window/Yes", ButtonType.YES)]
    [InlineData("Window/No", ButtonType.NO)]
    public void A_click_answers_with_a_sound_and_the_wait_ends_before_the_box_is_gone(string button, ButtonType expected)
    {
        using var host = Dialogs.AtTitle(out var sounds);
        var box = Utils.ShowYesNoDialog("要退出游戏吗？", "提示", "", "", false, true)!;
        var waiter = Dialogs.Await(box);
        host.RunFor(Dialogs.AnimationsDone);

        host.Click(box.Part(button));
        // Stops once the answer is in, while the box is still closing. DialogGoneWhenAnswered was
        // noted at that same moment, so it tells whether a flow can still use the box when its
        // wait ends.
        host.RunUntil(() => waiter.Answer != null, 1);

        Assert.Equal(expected, waiter.Answer);
        Assert.False(waiter.DialogGoneWhenAnswered);
        Assert.Equal([PanelSound.BoxClick], sounds);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(box.IsDestroyed);
        Assert.Empty(BasePanelBehavior.OpenPanels(PopupDialog.PopupLayer));
    }

    /// <summary>
    /// A null expectation means that the box neither answers nor closes, so the same value also
    /// decides the IsDestroyed check.
    /// </summary>
    [Theory]
    [InlineData(true, ButtonType.NO)]
    [InlineData(false, null)]
    public void The_back_action_answers_no_silently_unless_the_box_forbids_it(bool allowNoCancel, ButtonType? expected)
    {
        using var host = Dialogs.AtTitle(out var sounds);
        var box = Utils.ShowYesNoDialog("要退出游戏吗？", "", "", "", false, allowNoCancel)!;
        var waiter = Dialogs.Await(box);
        host.RunFor(Dialogs.AnimationsDone);

        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.Equal(expected, waiter.Answer);
        Assert.Equal(expected != null, box.IsDestroyed);
        Assert.Empty(sounds);
    }

    [Fact]
    public void A_one_button_box_confirms_with_yes_and_the_back_action_answers_no()
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowOKDialog("网络连接失败", "", "")!;
        host.RunFor(Dialogs.AnimationsDone);

        // An empty title becomes a default text here, whereas the yes/no box hides its ribbon for
        // one.
        Assert.Equal("请确认！", box.title!.Text);
        Assert.True(box.title.Node.ActiveInHierarchy);
        Assert.True(box.okButton!.Node.ActiveInHierarchy);
        Assert.False(box.yesButton!.Node.ActiveSelf);
        Assert.False(box.noButton!.Node.ActiveSelf);
        Assert.Equal("确认", box.okButton.Node.GetComponentInChildren<Label>()!.Text);
        var waiter = Dialogs.Await(box);
        host.Click(box.okButton.Node);
        host.RunUntil(() => waiter.Answer != null, 1);
        Assert.Equal(ButtonType.YES, waiter.Answer);

        // The hidden no button keeps its own flag, so the back action still closes the box.
        var second = Utils.ShowOKDialog("网络连接失败", "", "我知道了")!;
        var secondWaiter = Dialogs.Await(second);
        host.RunFor(Dialogs.AnimationsDone);
        host.Key(Key.Escape);
        host.RunUntil(() => secondWaiter.Answer != null, 1);
        Assert.Equal(ButtonType.NO, secondWaiter.Answer);
    }

    [Fact]
    public void Without_an_ok_button_the_one_button_box_uses_the_yes_button()
    {
        using var host = Dialogs.AtTitle(out _);
        // Built by hand because ShowOKDialog would show the box before its button could be
        // removed.
        var copy = Utils.LoadPrefabAndCopy(Utils.PopupDialogTemplate, Dialogs.SceneRoot)!;
        var box = copy.GetComponent<PopupDialog>()!;
        Corvella.Engine.Scene.Node.Destroy(box.okButton!.Node);
        // Both the node and the field are cleared before ShowDialogOK runs, so that it finds no ok
        // button and falls back to the yes button.
        box.okButton = null;
        box.ShowDialogOK("已保存", "完成", "好");
        var waiter = Dialogs.Await(box);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.True(box.yesButton!.Node.ActiveInHierarchy);
        Assert.Equal("好", box.yesButton.Node.GetComponentInChildren<Label>()!.Text);
        host.Click(box.yesButton.Node);
        host.RunUntil(() => waiter.Answer != null, 1);
        Assert.Equal(ButtonType.YES, waiter.Answer);
    }

    [Fact]
    public void An_empty_title_hides_the_ribbon_and_empty_labels_take_yes_and_no()
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowYesNoDialog("继续吗？", "", "", "", false, true)!;
        host.Step();

        // ActiveInHierarchy is read because the title also counts as hidden when only the frame
        // around it is switched off.
        Assert.False(box.title!.Node.ActiveInHierarchy);
        Assert.False(box.titleFrame!.ActiveInHierarchy);
        Assert.Equal("是", box.yesButton!.Node.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("否", box.noButton!.Node.GetComponentInChildren<Label>()!.Text);
        Assert.False(box.okButton!.Node.ActiveSelf);
    }

    [Fact]
    public void While_the_box_animates_in_it_takes_neither_clicks_nor_the_back_action()
    {
        using var host = Dialogs.AtTitle(out var sounds);
        var box = Utils.ShowYesNoDialog("要退出游戏吗？", "提示", "", "", false, true)!;
        var waiter = Dialogs.Await(box);

        // No time has been run since the box was shown, so both inputs arrive during its
        // animation.
        host.Click(box.Part("Window/Yes"));
        host.Key(Key.Escape);

        Assert.Null(waiter.Answer);
        Assert.Empty(sounds);
        Assert.False(box.IsDestroyed);
        // The back action still moves the selection to the no button.
        Assert.Same(box.noButton, Corvella.Engine.Runtime.Input.Selected);
        host.RunFor(Dialogs.AnimationsDone);
        // Once the animation is over the box takes input again, so the block above was only
        // temporary.
        Assert.True(box.CG.Interactable);
    }

    [Fact]
    public void The_dim_behind_a_box_takes_the_clicks_that_miss_it()
    {
        using var host = Dialogs.AtTitle(out _);
        // Placed far below the centre, clear of the window but still under the dim that fills the
        // screen.
        var behind = new Corvella.Engine.Scene.Node("Behind") { SizeDelta = new(200, 100), AnchoredPosition = new(0, -560) };
        behind.AddComponent(new Corvella.Engine.Controls.Image());
        var button = (Corvella.Engine.Controls.Button)behind.AddComponent(new Corvella.Engine.Controls.Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        behind.SetParent(Dialogs.SceneRoot);
        // This first click proves that the button works and can be reached; otherwise the
        // unchanged count at the end would prove nothing.
        host.Click(behind);
        Assert.Equal(1, clicks);

        var box = Utils.ShowYesNoDialog("要退出游戏吗？", "", "", "", false, true)!;
        var waiter = Dialogs.Await(box);
        host.RunFor(Dialogs.AnimationsDone);
        host.Click(behind);

        Assert.Equal(1, clicks);
        // The dim swallows the click without treating it as an answer.
        Assert.Null(waiter.Answer);
    }

    /// <summary>
    /// One row has long English texts and the other Chinese ones, which differ in width and in
    /// where lines can break.
    /// </summary>
    [Theory]
    [InlineData("The network could not be reached. Please check your connection and try again; your progress is saved on this device and nothing will be lost.",
        "Could not reach the time server", "Try again", "Not now")]
    [InlineData("要退出游戏吗？进度已经自动保存，下次打开时会从这里继续。", "退出游戏", "退出", "再玩一会儿")]
    public void Long_texts_fit_their_boxes(string text, string title, string yes, string no)
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowYesNoDialog(text, title, yes, no, false, true)!;
        host.RunFor(Dialogs.AnimationsDone);

        // Takes in the title and the button labels as well as the message, and names the label
        // that overflows.
        foreach (var label in box.Node.GetComponentsInChildren<Label>())
            Assert.True(label.Fits, $"'{label.Text}' does not fit {label.Node.Path}");
    }
}
