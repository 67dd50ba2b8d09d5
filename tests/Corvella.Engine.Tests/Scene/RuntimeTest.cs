using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

/// <summary>
/// Starts each test from an empty runtime and fails it on any exception a hook, routine or callback reported;
/// a test that expects one takes it out of <see cref="Reported"/>.
/// </summary>
public abstract class RuntimeTest : IDisposable
{
    protected const double Frame = 1 / 60.0;

    protected readonly List<(Exception Error, string Context)> Reported = new();

    protected RuntimeTest()
    {
        Runtime.Reset();
        Runtime.ExceptionReported += (e, context) => Reported.Add((e, context));
    }

    protected static void Step(int steps = 1, double seconds = Frame)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(seconds);
    }

    protected static Node LiveRoot(string name = "Root") => Runtime.SceneGraph.AddRoot(new Node(name));

    public void Dispose()
    {
        var unexpected = Reported.ToList();
        Runtime.Reset();
        GC.SuppressFinalize(this);
        Assert.Empty(unexpected);
    }
}
