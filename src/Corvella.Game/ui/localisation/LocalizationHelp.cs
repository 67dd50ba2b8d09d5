using Corvella.Engine.Scene;

namespace Corvella.Game.Ui;

/// <summary>Marks an object whose texts are translated; it has no behaviour of its own.</summary>
public sealed class LocalizationHelp : Component
{
}
