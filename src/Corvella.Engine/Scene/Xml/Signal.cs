namespace Corvella.Engine.Scene.Xml;

/// <summary>
/// Calls bound in data, such as a button's "clicked": each names a node, a component type and a method, and may
/// carry an argument. The component is looked up on the node when the signal fires, so it may come and go.
/// </summary>
public readonly struct Signal
{
    readonly SignalCall[]? calls;

    public Signal(params SignalCall[] calls) => this.calls = calls;

    public IReadOnlyList<SignalCall> Calls => calls ?? [];

    public bool IsEmpty => calls == null || calls.Length == 0;

    /// <summary>Makes every call; a call whose method wants an argument that data did not give is reported, not made.</summary>
    public void Invoke()
    {
        foreach (var call in Calls) call.Invoke(null, hasRuntimeArgument: false);
    }

    /// <summary>Makes every call, passing <paramref name="argument"/> to those whose method takes it and data gave none.</summary>
    public void Invoke<T>(T argument)
    {
        foreach (var call in Calls) call.Invoke(argument, hasRuntimeArgument: true);
    }

    public override string ToString() => string.Join("; ", Calls);
}
