/*
 * Checks that OnStart waits for the first step in which the component is active, and then runs
 * only once. Hiding it earlier only postpones the start.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Platform;

namespace Corvella.Engine.Tests.SceneTests;

[Collection(RuntimeCollection.Name)]
public sealed class StartHookTests
{
    sealed class Starter : Component
    {
        public int Starts;

        protected override void OnStart() => Starts++;
    }

    [Fact]
    public void A_component_hidden_before_its_first_step_starts_once_it_is_shown_again()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var node = new Node("Button");
        var starter = (Starter)node.AddComponent(new Starter());
        Runtime.SceneGraph.AddRoot(node);
        node.SetActive(false);
        host.Step();
        Assert.Equal(0, starter.Starts);

        node.SetActive(true);
        host.Step();
        // Hiding and showing a component that has already started must not start it again, so the
        // count stays at 1.
        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        Assert.Equal(1, starter.Starts);
    }
}
