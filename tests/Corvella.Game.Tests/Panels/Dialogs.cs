using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

/// <summary>Opening dialogs over the title and waiting on them as a game flow would.</summary>
static class Dialogs
{
    /// <summary>Seconds after which every show or close animation of a modal dialog has ended.</summary>
    public const double AnimationsDone = 0.3;

    public static Node SceneRoot => Game.Global.UIRoot!;

    /// <summary>A game on the title, with the panel sounds recorded.</summary>
    public static HeadlessHost AtTitle(out List<string> sounds)
    {
        var host = Game.Boot();
        host.ReachTitle();
        var played = new List<string>();
        PanelSound.Player = played.Add;
        sounds = played;
        return host;
    }

    /// <summary>Waits on the dialog from a routine of the persistent controller; the answer is set once the wait ends.</summary>
    public static Waiter Await(ModalDialogBehavior dialog)
    {
        var waiter = new Waiter();
        Game.Global.StartRoutine(Wait(dialog, waiter));
        return waiter;
    }

    static IEnumerator Wait(ModalDialogBehavior dialog, Waiter waiter)
    {
        yield return dialog.WaitForInteract();
        waiter.Answer = dialog.InteractResult;
        waiter.DialogGoneWhenAnswered = dialog.IsDestroyed;
    }

    public sealed class Waiter
    {
        public ButtonType? Answer;
        public bool DialogGoneWhenAnswered;
    }

    public static Node Part(this ModalDialogBehavior dialog, string path) =>
        dialog.Node.Find(path) ?? throw new InvalidOperationException($"no '{path}' in {dialog.Node.Name}");

    /// <summary>A bare modal dialog with a window and, when asked, a cancel button; built detached and then opened under the scene's root.</summary>
    public static ModalDialogBehavior Modal(bool withCancel, DialogTransitionType transition = DialogTransitionType.SCALE, bool withWindow = true)
    {
        var root = new Node("TestModal");
        root.Stretch();
        root.AddComponent(new CanvasGroup());
        var dialog = new ModalDialogBehavior();
        root.AddComponent(dialog);
        if (withWindow)
        {
            var window = root.AddChild("Window");
            window.SizeDelta = new(400, 300);
            window.AddComponent(new Image());
            dialog.windowRoot = window;
            var viewPort = window.AddChild("ViewPort");
            viewPort.SizeDelta = new(400, 300);
            dialog.viewPortRoot = viewPort;
            if (withCancel)
            {
                var cancel = window.AddChild("Cancel");
                cancel.SizeDelta = new(200, 90);
                cancel.AddChild("Art").AddComponent(new Image());
                dialog.cancelButton = (Button)cancel.AddComponent(new Button());
            }
        }
        root.SetParent(SceneRoot);
        dialog.transition = transition;
        dialog.Show();
        dialog.startShow();
        return dialog;
    }
}
