using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Title;
using Corvella.Game.Ui;

namespace Corvella.Game.Tests;

/// <summary>Starting the real game on the headless host, and the waits that its flows are written in.</summary>
static class Game
{
    /// <summary>The real game on a machine set to simplified Chinese, the game's source language.</summary>
    public static HeadlessHost Boot(string languageTag = "zh-CN", string? contentRoot = null, string? dataFolder = null) =>
        HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions { LanguageTag = languageTag, ContentRoot = contentRoot, DataFolder = dataFolder });

    /// <summary>A game whose first scene is built by <paramref name="makeScene"/> instead of being loaded.</summary>
    public static HeadlessHost BootInto(Action makeScene) => HeadlessHost.Start(() =>
    {
        GameEntry.Prepare();
        makeScene();
    }, new HeadlessOptions { LanguageTag = "zh-CN" });

    public static GlobalBehavior Global => GlobalBehavior.Instance!;

    public static LoadingCanvasBehavior Canvas => Global.LoadingCanvas!;

    public static bool CurtainOpen => GlobalBehavior.Instance?.LoadingCanvas?.Node.ActiveSelf == false;

    /// <summary>
    /// Runs until the title has loaded and its curtain is open; on the press-start screen also until it waits for the
    /// press, with its jingle stopped, so that what a test measures starts from a quiet title.
    /// </summary>
    public static void ReachTitle(this HeadlessHost host)
    {
        host.RunUntil(() => Runtime.Scenes.Current == "Title" && !Global.IsSwitching && CurtainOpen, 15);
        if (TmpData.Instance?.CurrentSenarioKey != TitleSceneController.PressStartKey) return;
        host.RunUntil(() => TitleSceneController.Current?.IsWaitingForPress != false, 10);
        Corvella.Game.Services.AudioManager.Instance?.StopSE(Corvella.Game.Services.AudioManager.SE_CHANNEL_UI);
    }

    /// <summary>Today's network check counts as done, so the title asks no time source and shows no retry question.</summary>
    public static void NetCheckedToday() => Corvella.Game.Data.GlobalData.Instance!.LocalLoginDateTime = Runtime.Platform.Clock.Now;

    public static Node Root(string name, params Component[] components)
    {
        var n = new Node(name);
        foreach (var c in components) n.AddComponent(c);
        return n;
    }
}
