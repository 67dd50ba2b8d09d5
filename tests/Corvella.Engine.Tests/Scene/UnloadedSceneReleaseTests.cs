/*
 * Checks that unloading a scene leaves no references to its nodes. The source notes each node it
 * builds as a weak reference, which does not keep it alive; the test loads a second scene over the
 * first, forces a collection and looks whether the first scene's nodes are gone.
 */
using System.Runtime.CompilerServices;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

/// <summary>Once a scene is unloaded, nothing of it stays reachable, whatever state its components were in.</summary>
public sealed class UnloadedSceneReleaseTests : RuntimeTest
{
    sealed class Plain : Component;

    sealed class Source : ISceneSource
    {
        public readonly List<WeakReference> Built = new();

        public bool Exists(string sceneName) => true;

        public IReadOnlyList<Node> Build(string sceneName)
        {
            var root = new Node(sceneName);
            var shown = new Node("shown");
            shown.SetParent(root);
            shown.AddComponent<Plain>();
            // Enabled, started, then hidden before the scene goes: it is disabled when destroyed.
            var hidden = new Node("hidden later");
            hidden.SetParent(root);
            hidden.AddComponent<Plain>();
            // Two entries per build, so the first scene has indexes 0 and 1 and the second scene 2
            // and 3.
            Built.Add(new WeakReference(root));
            Built.Add(new WeakReference(hidden));
            return [root];
        }
    }

    /// <summary>
    /// Not inlined, so that the nodes it looks up do not linger in the test's own frame and survive
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void HideOne() => Runtime.SceneGraph.Roots.Single().Find("hidden later")!.SetActive(false);

    [Fact]
    public void Nodes_of_an_unloaded_scene_can_be_collected()
    {
        var source = new Source();
        Runtime.Scenes.Source = source;
        Runtime.Scenes.Load("First");
        Step(2);
        HideOne();
        Step();
        Runtime.Scenes.Load("Second");
        Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(source.Built[0].IsAlive, "the first scene's root is still reachable");
        Assert.False(source.Built[1].IsAlive, "the node hidden before the unload is still reachable");
    }
}
