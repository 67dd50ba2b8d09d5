/*
 * Checks that the runtime lets go of a destroyed node, both when it was visible and when it was
 * hidden first. The test builds and destroys the node in a separate call, keeps only a weak
 * reference, steps once more and then forces a collection.
 */
using System.Runtime.CompilerServices;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Platform;

namespace Corvella.Engine.Tests.SceneTests;

[Collection(RuntimeCollection.Name)]
public sealed class DestroyedComponentTests
{
    sealed class Starter : Component;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_node_is_not_kept_alive_by_the_runtime(bool hiddenFirst)
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var gone = Build(host, hiddenFirst);
        host.Step();
        // The second collection frees objects that finalizers were still holding during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "a destroyed node is still reachable");
    }

    // Its own frame, so that no local of the test holds the node.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Node> Build(HeadlessHost host, bool hiddenFirst)
    {
        var node = new Node("Scene");
        node.AddComponent(new Starter());
        Runtime.SceneGraph.AddRoot(node);
        host.Step();
        if (hiddenFirst) node.SetActive(false);
        Node.Destroy(node);
        return new WeakReference<Node>(node);
    }
}
