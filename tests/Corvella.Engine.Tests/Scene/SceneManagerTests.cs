/*
 * Checks how scenes replace one another, at once through Load or over two steps through LoadAsync.
 * A small source builds one probed root per scene, and its builds, the manager's events and the
 * probes' hooks go into one log, so that their order can be compared. Roots marked as persistent
 * outlive a change; the others are destroyed with the old scene, whoever added them.
 */
using System.Collections;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class SceneManagerTests : RuntimeTest
{
    /// <summary>Each scene is one root named after it, with a probe; "Broken" fails to build.</summary>
    sealed class Source(List<string> log) : ISceneSource
    {
        /// <summary>
        /// "Broken" counts as existing, so its failure comes from Build and not from the check for
        /// the name.
        /// </summary>
        public bool Exists(string sceneName) => sceneName != "Missing";

        public IReadOnlyList<Node> Build(string sceneName)
        {
            if (sceneName == "Broken") throw new InvalidDataException("bad scene file");
            log.Add($"build {sceneName}");
            var root = new Node(sceneName);
            root.AddProbe(sceneName, log);
            return [root];
        }
    }

    readonly List<string> log = new();

    /// <summary>
    /// The base constructor has already reset the runtime by now, so the source and the handlers
    /// land on the fresh one.
    /// </summary>
    public SceneManagerTests()
    {
        Runtime.Scenes.Source = new Source(log);
        Runtime.Scenes.Unloaded += old => log.Add($"unloaded {old}");
        Runtime.Scenes.Loaded += name => log.Add($"loaded {name}");
    }

    static string[] RootNames => Runtime.SceneGraph.Roots.Select(r => r.Name).ToArray();

    [Fact]
    public void Load_replaces_the_scene_roots_and_keeps_the_persistent_ones()
    {
        var kept = new Node("Kept");
        kept.AddProbe("Kept", log);
        Runtime.SceneGraph.KeepAcrossScenes(kept);
        Runtime.Scenes.Load("Title");
        log.Clear();

        Runtime.Scenes.Load("Stage");

        // The old scene is gone completely before the new one is built, and Loaded is raised only
        // after the new root's Create and Enable. "Kept" gets no hook at all.
        Assert.Equal(["Title.Disable", "Title.Destroy", "unloaded Title", "build Stage", "Stage.Create", "Stage.Enable", "loaded Stage"], log.Take());
        Assert.Equal(["Kept", "Stage"], RootNames);
        Assert.True(kept.ActiveInHierarchy);
        Assert.Equal("Stage", Runtime.Scenes.Current);
    }

    /// <summary>
    /// Persistence belongs to roots: marking "Music" keeps "Title" and so the whole tree above it.
    /// </summary>
    [Fact]
    public void Keeping_a_child_keeps_its_whole_root()
    {
        Runtime.Scenes.Load("Title");
        var child = Runtime.SceneGraph.Roots[0].AddChild("Music");
        Runtime.SceneGraph.KeepAcrossScenes(child);

        Runtime.Scenes.Load("Stage");

        Assert.Equal(["Title", "Stage"], RootNames);
        Assert.False(child.IsDestroyed);
    }

    [Fact]
    public void A_root_added_by_hand_goes_with_the_scene()
    {
        Runtime.Scenes.Load("Title");
        var popup = LiveRoot("Popup");
        Runtime.Scenes.Load("Stage");
        Assert.True(popup.IsDestroyed);
        Assert.Equal(["Stage"], RootNames);
    }

    [Fact]
    public void LoadAsync_unloads_in_one_step_and_builds_in_the_next()
    {
        Runtime.Scenes.Load("Title");
        log.Clear();

        var load = Runtime.Scenes.LoadAsync("Stage");
        // The call itself changes nothing; the old scene stays up until the next step.
        Assert.Equal(["Title"], RootNames);

        Step();
        Assert.Contains("unloaded Title", log);
        Assert.DoesNotContain("build Stage", log);
        Assert.Empty(RootNames);
        Assert.False(load.IsDone);

        Step();
        Assert.Equal(["Stage"], RootNames);
        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.Equal("Stage", Runtime.Scenes.Current);
    }

    [Fact]
    public void A_routine_waiting_on_a_load_from_a_persistent_root_resumes_once_the_scene_is_live()
    {
        // The load destroys the roots that are not persistent, so the node whose routine waits for
        // it must be kept.
        var host = new Node("Loader");
        Runtime.SceneGraph.KeepAcrossScenes(host);
        var probe = host.AddProbe("Loader", log);
        string? seen = null;
        probe.StartRoutine(LoadThenLook());
        Step(3);
        Assert.Equal("Stage", seen);
        Assert.Equal(["Loader", "Stage"], RootNames);

        IEnumerator LoadThenLook()
        {
            yield return Runtime.Scenes.LoadAsync("Stage");
            seen = Runtime.SceneGraph.Find("/Stage")?.Name;
        }
    }

    [Fact]
    public void A_load_started_by_the_scene_it_replaces_still_finishes()
    {
        Runtime.Scenes.Load("Title");
        Step();
        var title = Runtime.SceneGraph.Roots[0].GetComponent<HookProbe>()!;
        SceneLoad? load = null;
        title.During = hook =>
        {
            // Update runs again in the next step, so the null check keeps the load from being
            // started twice. A load asked for in the middle of a step leaves the old scene
            // standing until the following one.
            if (hook == "Update" && load == null) load = Runtime.Scenes.LoadAsync("Stage");
        };

        Step();
        Assert.Equal(["Title"], RootNames);
        Step(2);
        Assert.True(title.IsDestroyed);
        Assert.True(load!.IsDone);
        Assert.Equal(["Stage"], RootNames);
    }

    [Fact]
    public void A_scene_that_fails_to_build_ends_the_load_with_its_error_reported()
    {
        var load = Runtime.Scenes.LoadAsync("Broken");
        Step(2);

        Assert.True(load.IsDone);
        Assert.IsType<InvalidDataException>(load.Error);
        var (error, context) = Assert.Single(Reported);
        Assert.Same(load.Error, error);
        Assert.Contains("Broken", context);
        // The error was expected; left in the list, it would fail the test on dispose.
        Reported.Clear();
    }
}
