/*
 * Runs a routine under the headless host that hides the node owning it just before it ends, and
 * checks that it still finishes cleanly.
 */
using System.Collections;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Platform;

namespace Corvella.Engine.Tests.Routines;

[Collection(RuntimeCollection.Name)]
public sealed class RoutineHidesOwnerTests
{
    sealed class Closer : Component
    {
        public bool Ended;

        /// <summary>
        /// With two steps it yields twice, so the second resume sets the flag, hides the node and
        /// runs off the end, all in one go.
        /// </summary>
        public IEnumerator CloseAfter(int steps)
        {
            for (var i = 0; i < steps; i++) yield return null;
            Ended = true;
            Node.SetActive(false);
        }
    }

    [Fact]
    public void A_routine_may_hide_its_own_owner_as_its_last_act()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        host.FailOnError = true;
        var node = new Node("Dialog");
        var closer = (Closer)node.AddComponent(new Closer());
        Runtime.SceneGraph.AddRoot(node);
        host.Step();

        var routine = closer.StartRoutine(closer.CloseAfter(2));
        host.RunFor(0.1);

        Assert.True(closer.Ended);
        Assert.False(node.ActiveSelf);
        Assert.False(routine.IsRunning);
    }
}
