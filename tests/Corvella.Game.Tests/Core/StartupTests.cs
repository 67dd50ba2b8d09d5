/*
 * Checks how StartupBehavior brings a scene up when the game is entered directly in it, and how
 * GlobalBehavior caches what it finds there. TitleWithStartup loads the title and plants start-up
 * components, and one host step lets them run. The first one either quick boots the scene it
 * stands in or, with quickBoot off, makes an ordinary switch; later ones do nothing. The last test
 * follows the cached UIRoot and controller across a scene change.
 */
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Core;

public class StartupTests
{
    /// <summary>
    /// Loads the scene first, then adds one root for each component in the order given, which
    /// decides which of them starts the game.
    /// </summary>
    static void TitleWithStartup(params StartupBehavior[] starters)
    {
        Runtime.Scenes.Load("Title");
        foreach (var s in starters) Runtime.SceneGraph.AddRoot(Game.Root("Startup", s));
    }

    [Fact]
    public void A_start_up_component_quick_boots_the_scene_it_stands_in()
    {
        using var host = Game.BootInto(() => TitleWithStartup(
            new StartupBehavior { sceneName = "Title", senariofile = "ReturnFromStage", loadArg = "a", debugMode = true }));
        host.Step();

        var tmp = TmpData.Instance!;
        Assert.Equal(("Title", "ReturnFromStage", "a"), (tmp.CurrentSceneName, tmp.CurrentSenarioKey, tmp.CurrentLoadArg));
        Assert.True(tmp.DebugMode);
        Assert.True(StartupBehavior.HasStarted);

        // Kept from before the fades, so that finding the same object afterwards proves that the
        // scene was not rebuilt.
        var scene = Runtime.SceneGraph.Find("UICanvas");
        host.RunUntil(() => !Game.Global.IsSwitching && Game.CurtainOpen, 2);
        // Re-entered with short fades and without being loaded again.
        Assert.InRange(Time.Now, 2 * GlobalBehavior.QuickBootFadeSeconds, 2 * GlobalBehavior.QuickBootFadeSeconds + 0.2);
        Assert.Same(scene, Runtime.SceneGraph.Find("UICanvas"));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("LoadScene:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_start_up_component_does_nothing()
    {
        using var host = Game.BootInto(() => TitleWithStartup(
            new StartupBehavior { sceneName = "Title", senariofile = "PressStart" },
            new StartupBehavior { sceneName = "Other", senariofile = "Later" }));
        host.Step();

        Assert.Equal("PressStart", TmpData.Instance!.CurrentSenarioKey);
        // The flag is set on one of the two components only, so the second saw that the start had
        // already happened.
        Assert.Equal(1, Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<StartupBehavior>()).Count(s => s.flag));
    }

    [Fact]
    public void Without_quick_boot_it_switches_to_its_scene()
    {
        using var host = Game.BootInto(() => TitleWithStartup(
            new StartupBehavior { sceneName = "Title", senariofile = "PressStart", quickBoot = false }));
        host.ReachTitle();
        // The line ends right after LoadArg: because no argument was set.
        Assert.Contains(host.LogLines, l => l.EndsWith("LoadScene:Title Senario:PressStart LoadArg:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scene_cache_finds_once_per_scene_and_keeps_no_missing_controller()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var global = Game.Global;

        var first = global.UIRoot;
        Assert.NotNull(first);
        Assert.Same(first, global.UIRoot);
        var controller = Runtime.SceneGraph.Find("SceneController")!;
        Assert.Same(controller.GetComponent<ISceneController>(), global.GetCurrentSceneController());
        // With another name the node cannot be found by a new search, whether or not the destroy
        // has taken effect yet. The cached controller must not be handed out either, so the answer
        // is null.
        controller.Name = "Elsewhere";
        Node.Destroy(controller);
        Assert.Null(global.GetCurrentSceneController());

        global.LoadSceneAndRunSenario("Title", "PressStart", null);
        host.ReachTitle();
        var again = global.UIRoot;
        Assert.NotNull(again);
        // The reload builds a new interface, and the cache has to follow it; the old root is
        // destroyed and must not be returned again.
        Assert.NotSame(first, again);
        Assert.True(first!.IsDestroyed);
    }
}
