using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Tests.Panels;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Options;

/// <summary>Opening the options menu as the title and the stage do, and reading what it played and showed.</summary>
static class Menus
{
    public static OptionDialogBehavior Open(HeadlessHost host, bool inStage)
    {
        var menu = Corvella.Game.Core.Utils.LoadPrefabAndGetComp<OptionDialogBehavior>(OptionDialogBehavior.TemplatePath, Dialogs.SceneRoot)!;
        if (inStage) menu.ShowInVespor();
        else menu.ShowInTitle();
        host.RunFor(Dialogs.AnimationsDone);
        return menu;
    }

    /// <summary>The clip last started on the interface channel, by its file name.</summary>
    public static string? LastUiSound =>
        AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_UI].Clip?.Name.Split('/').Last();

    public static T[] Open<T>() where T : ModalDialogBehavior =>
        Dialogs.SceneRoot.GetComponentsInChildren<T>().Where(d => !d.IsDestroyed && d.Node.ActiveInHierarchy).ToArray();

    public static HeadlessHost AtTitle()
    {
        var host = Game.Boot();
        host.ReachTitle();
        return host;
    }
}
