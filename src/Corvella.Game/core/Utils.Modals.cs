using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Code;

namespace Corvella.Game.Core;

/// <summary>Dialog doors that the game's own flows do not use.</summary>
public static partial class Utils
{
    public const string AchievementLogLine = "Show Achievement Module";

    /// <summary>The code-entry dialog opened on its own; the options menu is the usual way in.</summary>
    public static GiftDialogBehavior? ShowGiftDialogModal()
    {
        var dialog = LoadPrefabAndGetComp<GiftDialogBehavior>(GiftDialogBehavior.TemplatePath, GlobalBehavior.Instance?.UIRoot);
        dialog?.ShowDialog();
        return dialog;
    }

    /// <summary>The game has no achievement screen; this says where one would open.</summary>
    public static void ShowAchievementModal() => Log.Info(AchievementLogLine);

    /// <summary>No offer ever asks for an advertisement by key.</summary>
    public static bool ShouldWatchAd(string key) => false;

    // Doors of screens the desktop game does not have; each does nothing.
    public static void ShowShareModal()
    {
    }

    public static void FlashScreen(float dur)
    {
    }

    public static void ShowSettingsPanel()
    {
    }

    public static void ShowQuitConfirm(Action cancelCallback)
    {
    }

    public static void SetShortCutFocusObj(Node focusObj, IShortCutHandler handerObj)
    {
    }
}
