/*
 * Checks the dialogs that end by themselves: the wait dialog, which polls a condition, and the
 * yes/no box with a countdown. A wait is an enumerator run as a routine on Game.Global; the test
 * steers it through a Flow object and reads its outcome there. A countdown box is awaited through
 * Dialogs.Await, whose Answer stays null until the box is answered. Time passes only when the host
 * is stepped, so the checks sit just before and just after a deadline.
 */
using System.Collections;
using Corvella.Engine.Input;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class WaitDialogTests
{
    /// <summary>
    /// Shared by the test and the running wait: the test sets Condition, which the wait reads
    /// through a lambda, and the wait adds to Outcomes. A list rather than one value shows an
    /// outcome reported twice.
    /// </summary>
    sealed class Flow
    {
        public readonly List<int> Outcomes = new();
        public bool Ended;
        public bool Condition;
    }

    /// <summary>
    /// Wraps the wait in an outer routine, so Ended turns true only when the wait has run to its
    /// end and control has come back to its caller.
    /// </summary>
    static IEnumerator Run(IEnumerator wait, Flow flow)
    {
        yield return wait;
        flow.Ended = true;
    }

    static WaitForAMomentDialog Open(Flow flow, bool cancellable, float delay)
    {
        var wait = Utils.ShowWaitForAMomentDialog("正在同步时间", cancellable, () => flow.Condition, flow.Outcomes.Add, delay);
        var dialog = Dialogs.SceneRoot.GetComponentsInChildren<WaitForAMomentDialog>().Single();
        // Made now, shown only when the flow runs the wait.
        Assert.Equal("", dialog.desc!.Text);
        // The routine's first step runs inside this call, which is why a condition that already
        // holds has ended the flow before the host takes a step.
        Game.Global.StartRoutine(Run(wait, flow));
        return dialog;
    }

    [Fact]
    public void A_condition_that_already_holds_ends_the_wait_at_once_and_a_delayed_window_never_shows()
    {
        using var host = Dialogs.AtTitle(out _);
        var flow = new Flow { Condition = true };
        var dialog = Open(flow, cancellable: false, delay: 1.5f);

        Assert.True(flow.Ended);
        Assert.Equal([WaitForAMomentDialog.Done], flow.Outcomes);
        Assert.True(dialog.IsDestroyed);
        Assert.False(dialog.show);
    }

    [Fact]
    public void A_delayed_window_shows_after_its_delay_and_animates_out_when_the_condition_holds()
    {
        using var host = Dialogs.AtTitle(out _);
        var flow = new Flow();
        var dialog = Open(flow, cancellable: false, delay: 1.5f);
        Assert.False(dialog.windowRoot!.ActiveSelf);
        Assert.False(dialog.cancelButton!.Interactable);

        // The delay is 1.5 s: at 1.4 s the window is still hidden, at 1.6 s it is showing.
        host.RunFor(1.4);
        Assert.False(dialog.windowRoot.ActiveSelf);
        host.RunFor(0.2);
        Assert.True(dialog.windowRoot.ActiveInHierarchy);
        Assert.False(dialog.Part("Window/Cancel/Text").ActiveSelf);
        // Without a cancel button the back action does nothing.
        host.RunFor(Dialogs.AnimationsDone);
        host.Key(Key.Escape);
        Assert.False(flow.Ended);

        flow.Condition = true;
        // One step is enough for the flow to go on, while the dialog still lives to animate out.
        // Code after the wait can therefore run with the window still on screen.
        host.Step();
        Assert.True(flow.Ended);
        Assert.Equal([WaitForAMomentDialog.Done], flow.Outcomes);
        Assert.False(dialog.IsDestroyed);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancellable_wait_reports_minus_one_by_the_cancel_button_or_the_back_action(bool byButton)
    {
        using var host = Dialogs.AtTitle(out _);
        var flow = new Flow();
        var dialog = Open(flow, cancellable: true, delay: 0);
        // Lets the window finish animating in before either way of cancelling is tried.
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(dialog.Part("Window/Cancel/Text").ActiveSelf);

        if (byButton) host.Click(dialog.cancelButton!.Node);
        else host.Key(Key.Escape);
        host.Step();

        Assert.True(flow.Ended);
        Assert.Equal([WaitForAMomentDialog.Cancelled], flow.Outcomes);
        Assert.Equal(ButtonType.CANCEL, dialog.InteractResult);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void The_countdown_wait_offers_its_cancel_button_only_after_its_time()
    {
        using var host = Dialogs.AtTitle(out _);
        var flow = new Flow();
        Game.Global.StartRoutine(Run(Utils.ShowWaitForAMomentDialogCountDown("请稍候", 2, () => flow.Condition, flow.Outcomes.Add), flow));
        var dialog = Dialogs.SceneRoot.GetComponentsInChildren<WaitForAMomentDialog>().Single();

        // The time given is 2 s, so the button is still off at 1.9 s and on at 2.1 s.
        host.RunFor(1.9);
        Assert.False(dialog.cancelButton!.Interactable);
        host.RunFor(0.2);
        Assert.True(dialog.cancelButton.Interactable);

        // Never shown with an animation, it closes at once when the condition holds.
        flow.Condition = true;
        host.Step();
        Assert.True(flow.Ended);
        Assert.True(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData(true, ButtonType.YES, "是({0})")]
    [InlineData(false, ButtonType.NO, "否({0})")]
    public void A_countdown_box_counts_down_on_its_default_button_and_answers_by_itself(bool defaultYes, ButtonType expected, string format)
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowCountDownYesNoDialog("要继续吗？", defaultYes, 3)!;
        var waiter = Dialogs.Await(box);
        var label = defaultYes ? box.yesLabel! : box.noLabel!;

        var seen = new List<string>();
        // Each pass takes one step, reads the label and runs the rest of that second, so the reads
        // fall just after 0, 1 and 2 s. With 3 s to go the label shows 2, 1 and 0: the seconds
        // left, rounded down. After the loop three seconds have passed and the answer is still
        // open; the extra 0.1 s brings it.
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(label.Text);
            host.RunFor(1 - 1 / 60.0);
        }
        Assert.Equal([string.Format(format, 2), string.Format(format, 1), string.Format(format, 0)], seen);
        Assert.Equal("0", box.countLabel!.Text);
        Assert.Null(waiter.Answer);
        host.RunFor(0.1);
        Assert.Equal(expected, waiter.Answer);
    }

    [Fact]
    public void A_countdown_box_without_a_delay_waits_for_the_player_and_a_click_beats_the_countdown()
    {
        using var host = Dialogs.AtTitle(out _);
        // A delay of 0 means no countdown: the count label is hidden, and five seconds pass
        // without the default being given.
        var idle = Utils.ShowCountDownYesNoDialog("等你决定", true, 0)!;
        var idleWaiter = Dialogs.Await(idle);
        host.RunFor(5);
        Assert.Null(idleWaiter.Answer);
        Assert.False(idle.countLabel!.Node.ActiveSelf);
        host.Click(idle.noButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.Equal(ButtonType.NO, idleWaiter.Answer);

        var counting = Utils.ShowCountDownYesNoDialog("快决定", true, 0.5f)!;
        var countingWaiter = Dialogs.Await(counting);
        host.RunFor(Dialogs.AnimationsDone);
        host.Click(counting.noButton!.Node);
        // Runs past the whole countdown after the click. The default is yes, so an answer of no
        // shows that the countdown did not override the player.
        host.RunFor(0.5);
        Assert.Equal(ButtonType.NO, countingWaiter.Answer);
    }
}
