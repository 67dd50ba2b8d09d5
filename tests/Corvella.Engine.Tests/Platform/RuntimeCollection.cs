namespace Corvella.Engine.Tests.Platform;

/// <summary>Tests that start the runtime share its statics, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
