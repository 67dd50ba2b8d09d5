/*
 * Checks the static pause and quit notifications of Application. Its state and handlers outlive a
 * test, so the runtime is reset both before and after, and the collection keeps these tests from
 * running beside others that use it.
 */
namespace Corvella.Engine.Tests.Platform;

[Collection(RuntimeCollection.Name)]
public sealed class ApplicationTests : IDisposable
{
    public ApplicationTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Pause_is_raised_only_when_it_changes()
    {
        var seen = new List<bool>();
        Application.PauseChanged += seen.Add;

        // The state after a reset is already false, so this call raises nothing.
        Application.SetPaused(false);
        Application.SetPaused(true);
        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_run()
    {
        var reported = new List<string>();
        Runtime.ExceptionReported += (_, context) => reported.Add(context);
        var saved = false;
        // The failing handler is added first, so the second one runs only if the exception is
        // contained.
        Application.Quitting += () => throw new InvalidOperationException("save failed");
        Application.Quitting += () => saved = true;

        Application.NotifyQuitting();

        Assert.Equal(["quit handler"], reported);
        Assert.True(saved);
    }

    [Fact]
    public void Reset_forgets_the_state_and_the_handlers()
    {
        var raised = 0;
        Application.PauseChanged += _ => raised++;
        Application.SetPaused(true);

        Runtime.Reset();
        Assert.False(Application.IsPaused);
        // This is a real change from false to true, so a handler that survived the reset would
        // raise the count to 2.
        Application.SetPaused(true);

        Assert.Equal(1, raised);
    }
}
