using System.Reflection;

namespace Corvella.Engine.Scene.Xml;

/// <summary>One call of a <see cref="Signal"/>: a method of the component of a type on a node.</summary>
public sealed class SignalCall
{
    readonly object? argument;

    /// <param name="argument">The argument given in data; with <paramref name="hasArgument"/> false the method takes none
    /// or takes the one the signal is invoked with.</param>
    public SignalCall(Node target, Type componentType, MethodInfo method, object? argument = null, bool hasArgument = false)
    {
        if (method.GetParameters().Length > 1) throw new ArgumentException($"{method.Name} takes more than one argument");
        Target = target;
        ComponentType = componentType;
        Method = method;
        this.argument = argument;
        HasArgument = hasArgument;
    }

    public Node Target { get; }

    public Type ComponentType { get; }

    public MethodInfo Method { get; }

    public bool HasArgument { get; }

    /// <summary>True when the method's one parameter is filled by the argument the signal is invoked with.</summary>
    public bool TakesInvokeArgument => !HasArgument && Method.GetParameters().Length == 1;

    internal void Invoke(object? runtimeArgument, bool hasRuntimeArgument)
    {
        if (Target.IsDestroyed) return;
        var component = Target.Components.FirstOrDefault(ComponentType.IsInstanceOfType);
        if (component == null)
        {
            Log.Error($"signal {this}: '{Target.Path}' has no {ComponentType.Name}");
            return;
        }
        object?[] args;
        if (HasArgument) args = [argument];
        else if (!TakesInvokeArgument) args = [];
        else if (hasRuntimeArgument && Accepts(runtimeArgument)) args = [runtimeArgument];
        else
        {
            var given = hasRuntimeArgument ? $"a {runtimeArgument?.GetType().Name ?? "null"}" : "nothing";
            Log.Error($"signal {this}: {Method.Name} takes a {ParameterType!.Name}, but the signal gave {given}");
            return;
        }
        try
        {
            Method.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Runtime.ReportException(e.InnerException, $"signal {this} on '{Target.Path}'");
        }
    }

    Type? ParameterType => Method.GetParameters() is [var p] ? p.ParameterType : null;

    bool Accepts(object? value) =>
        value == null ? !ParameterType!.IsValueType || Nullable.GetUnderlyingType(ParameterType) != null : ParameterType!.IsInstanceOfType(value);

    public override string ToString() =>
        $"{Target.Name}#{ComponentType.Name}.{Method.Name}" + (HasArgument ? $"({argument})" : "");
}
