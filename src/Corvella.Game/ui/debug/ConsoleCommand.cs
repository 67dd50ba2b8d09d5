using System.Reflection;

namespace Corvella.Game.Ui.Debug;

/// <summary>One command of the debug console: its name, description and the method it runs.</summary>
public sealed record ConsoleCommand(string Name, string Description, MethodInfo Method)
{
    /// <summary>How the command is typed, for the help list and error lines: "sta int:v".</summary>
    public string Usage => Method.GetParameters() is { Length: > 0 } ps
        ? Name + " " + string.Join(" ", ps.Select(p => ConsoleArguments.TypeName(p.ParameterType) + ":" + p.Name))
        : Name;

    /// <summary>Every marked static method of <paramref name="type"/>, in the order they are written.</summary>
    public static List<ConsoleCommand> FindIn(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Select(m => (Method: m, Mark: m.GetCustomAttribute<ConsoleCommandAttribute>()))
            .Where(x => x.Mark != null)
            .OrderBy(x => x.Method.MetadataToken)
            .Select(x => new ConsoleCommand(x.Mark!.Name, x.Mark.Description, x.Method))
            .ToList();
}
