using Corvella.Engine.Scene;

namespace Corvella.Game.Stage;

/// <summary>Marks an object as clickable scenery; it does nothing itself.</summary>
public sealed class WidgetClickableBehavior : Component
{
}
