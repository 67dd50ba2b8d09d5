namespace Corvella.Game.Ui.Debug;

/// <summary>Marks a static method as a command of the debug console, under its command name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ConsoleCommandAttribute(string name, string description) : Attribute
{
    public string Name { get; } = name;

    public string Description { get; } = description;
}
