/*
 * Checks how modal dialogs animate in and out, and when they take input during that time.
 * Dialogs.Modal opens a dialog with a given transition, the host's clock is run to points just
 * before and just after the expected end, and the dialog's canvas group, scale, size or curtain is
 * read there. Closing goes through OnCancelClicked or startClose, and a finished close shows as
 * IsDestroyed. The times are written into the tests, so a changed animation length must be changed
 * here too.
 */
using System.Numerics;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class TransitionTests
{
    /// <summary>
    /// Each row gives the transition and its seconds in and out. For FADE the dialog is still shut
    /// to input at 0.12 s and open at 0.17 s; on closing it is half faded at 0.07 s and gone by
    /// 0.12 s. Zero seconds skips the midway checks, as NONE has no midway.
    /// </summary>
    [Theory]
    [InlineData(DialogTransitionType.NONE, 0, 0)]
    [InlineData(DialogTransitionType.FADE, 0.15, 0.1)]
    [InlineData(DialogTransitionType.SCALE, 0.15, 0.12)]
    public void A_dialog_takes_input_once_it_has_animated_in_and_goes_once_it_has_animated_out(
        DialogTransitionType transition, double showSeconds, double closeSeconds)
    {
        using var host = Dialogs.AtTitle(out _);
        var dialog = Dialogs.Modal(withCancel: true, transition);
        Assert.Equal(showSeconds == 0, dialog.CG.Interactable);

        if (showSeconds > 0)
        {
            host.RunFor(showSeconds - 0.03);
            Assert.False(dialog.CG.Interactable);
            Assert.True(dialog.isTransitioning);
        }
        host.RunFor(0.05);
        Assert.True(dialog.CG.Interactable);
        Assert.Equal(Vector2.One, dialog.windowRoot!.Scale);
        Assert.Equal(1, dialog.CG.Alpha);

        dialog.OnCancelClicked();
        Assert.False(dialog.CG.Interactable);
        Assert.True(dialog.closing);
        if (closeSeconds > 0)
        {
            host.RunFor(closeSeconds - 0.03);
            Assert.False(dialog.IsDestroyed);
            Assert.InRange(dialog.CG.Alpha, 0.01f, 0.99f);
        }
        host.RunFor(0.05);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void Scaling_in_starts_from_half_size()
    {
        using var host = Dialogs.AtTitle(out _);
        // No transition is passed, so the helper's default must be the scaling one. After a single
        // step the scale has barely left 0.5, which the range up to 0.65 allows for.
        var dialog = Dialogs.Modal(withCancel: false);
        host.Step();
        Assert.InRange(dialog.windowRoot!.Scale.X, 0.5f, 0.65f);
    }

    [Fact]
    public void Full_fade_uses_the_curtain_and_closes_the_dialog_behind_it()
    {
        using var host = Dialogs.AtTitle(out _);
        var dialog = Dialogs.Modal(withCancel: true, DialogTransitionType.FULLFADE);
        var curtain = Game.Canvas;
        Assert.True(curtain.Node.ActiveSelf);
        host.RunFor(0.15);
        Assert.False(dialog.CG.Interactable);
        host.RunFor(0.1);
        Assert.True(dialog.CG.Interactable);
        Assert.True(Game.CurtainOpen);

        dialog.OnCancelClicked();
        host.RunFor(0.15);
        Assert.False(dialog.IsDestroyed);
        // Stops as soon as the dialog is destroyed, so the next line can check that the curtain
        // was fully opaque at that moment.
        host.RunUntil(() => dialog.IsDestroyed, 0.15);
        Assert.Equal(1, curtain.solid.Alpha);
        host.RunUntil(() => Game.CurtainOpen, 0.3);
    }

    [Fact]
    public void Sliding_opens_the_view_from_its_left_edge_and_folds_it_to_its_right_edge()
    {
        using var host = Dialogs.AtTitle(out _);
        var dialog = Dialogs.Modal(withCancel: true, DialogTransitionType.SLIDE);
        var view = dialog.viewPortRoot!;
        Assert.Equal(0, view.Size.X);
        host.RunFor(0.25);
        // The left edge is taken in world space halfway through opening and compared at full
        // width, so growth from any other edge would show as a shift.
        var left = view.LocalToWorld(new Vector2(view.Rect.Left, 0)).X;
        Assert.InRange(view.Size.X, 100, 300);
        host.RunFor(0.3);
        Assert.Equal(400, view.Size.X, 1);
        Assert.True(dialog.CG.Interactable);
        Assert.Equal(left, view.LocalToWorld(new Vector2(view.Rect.Left, 0)).X, 1);

        var rightBefore = view.LocalToWorld(new Vector2(view.Rect.Right, 0)).X;
        dialog.OnCancelClicked();
        // Changing the pivots for the fold moves nothing on screen.
        Assert.Equal(rightBefore, view.LocalToWorld(new Vector2(view.Rect.Right, 0)).X, 1);
        // Midway through the fold the width is between 100 and 300 while the right edge has stayed
        // put, so it is the left edge that moves.
        host.RunFor(0.25);
        Assert.Equal(rightBefore, view.LocalToWorld(new Vector2(view.Rect.Right, 0)).X, 1);
        Assert.InRange(view.Size.X, 100, 300);
        host.RunFor(0.3);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void Scaling_without_a_window_is_reported_and_leaves_the_dialog_shut()
    {
        using var host = Dialogs.AtTitle(out _);
        // The error logged here is expected, so it must not fail the host.
        host.FailOnError = false;
        var dialog = Dialogs.Modal(withCancel: false, withWindow: false);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.Contains(ModalDialogBehavior.NoWindowRootError, host.LogLines);
        Assert.False(dialog.CG.Interactable);
        Assert.True(dialog.isTransitioning);

        // Closing it needs no window: it goes at once.
        dialog.startClose();
        Assert.True(dialog.IsDestroyed);
    }
}
