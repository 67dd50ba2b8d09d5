using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Core;

/// <summary>The front doors of the ready-made dialogs; each copies its template under the foremost interface root.</summary>
public static partial class Utils
{
    public const string PopupDialogTemplate = "Prefabs/Dialogs/PopupDialog";
    public const string WaitDialogTemplate = "Prefabs/WaitForAMomentDialog";
    public const string CountDownDialogTemplate = "Prefabs/CountDownYesNoDialog";
    public const string HelpDialogTemplate = "Prefabs/Dialogs/HelpDialog";

    /// <summary>
    /// The loading canvas's dialog root while the curtain is up and not yet opening, so that a box asked for behind the
    /// curtain is seen; otherwise the scene's. Once the curtain opens it would take its boxes away with it.
    /// </summary>
    public static Node? GetForemostUIRoot()
    {
        var global = GlobalBehavior.Instance;
        if (global == null) return null;
        // Looked up, not asked of the controller: asking would make a canvas where there is none.
        var canvas = Runtime.SceneGraph.Roots.Select(r => r.GetComponent<LoadingCanvasBehavior>()).FirstOrDefault(c => c is { IsDestroyed: false });
        if (canvas != null && canvas.Node.ActiveSelf && !canvas.IsOpening) return canvas.UIRoot;
        return global.UIRoot;
    }

    public static PopupDialog? ShowYesNoDialog(string content, string title, string yesDesc, string noDesc, bool yesClose, bool allowNoCancel)
    {
        var box = LoadPrefabAndCopy(PopupDialogTemplate, GetForemostUIRoot())?.GetComponent<PopupDialog>();
        box?.ShowDialogYesNo(content, title, yesDesc, noDesc, yesClose, allowNoCancel);
        return box;
    }

    public static PopupDialog? ShowOKDialog(string content, string title, string okDesc)
    {
        var box = LoadPrefabAndCopy(PopupDialogTemplate, GetForemostUIRoot())?.GetComponent<PopupDialog>();
        box?.ShowDialogOK(content, title, okDesc);
        return box;
    }

    /// <summary>The dialog is made now and shows when the returned routine first runs; the routine ends with its outcome.</summary>
    public static IEnumerator ShowWaitForAMomentDialog(string title, bool canBeCancelled, Func<bool> pred, Action<int>? onDone, float delay)
    {
        var dialog = LoadPrefabAndCopy(WaitDialogTemplate, GetForemostUIRoot())?.GetComponent<WaitForAMomentDialog>();
        return dialog?.ShowCancelable(title, canBeCancelled, pred, onDone, delay) ?? Empty();
    }

    public static IEnumerator ShowWaitForAMomentDialogCountDown(string title, float time, Func<bool> pred, Action<int>? onDone)
    {
        var dialog = LoadPrefabAndCopy(WaitDialogTemplate, GetForemostUIRoot())?.GetComponent<WaitForAMomentDialog>();
        return dialog?.ShowWithCountDown(title, time, pred, onDone) ?? Empty();
    }

    public static CountDownYesNoDialog? ShowCountDownYesNoDialog(string desc, bool defaultYes, float defaultDelay)
    {
        var dialog = LoadPrefabAndCopy(CountDownDialogTemplate, GetForemostUIRoot())?.GetComponent<CountDownYesNoDialog>();
        dialog?.ShowDialog(desc, defaultYes, defaultDelay);
        return dialog;
    }

    static IEnumerator Empty()
    {
        yield break;
    }
}
