using Corvella.Engine;
using Corvella.Engine.Scene;

namespace Corvella.Game.Core;

/// <summary>
/// The scene object that lets the interface take input: while it is inactive, pointer and key input is ignored.
/// Every scene with an interface has one.
/// </summary>
public sealed class UIEventSystem : Component
{
    public const string ObjectName = "EventSystem";

    /// <summary>The name used when the object also carries the action map; looked up first.</summary>
    public const string MappedObjectName = "RewiredEventSystem";

    protected override void OnEnable() => Runtime.Input.SetDispatchEnabled(this, true);

    protected override void OnDisable() => Runtime.Input.SetDispatchEnabled(this, false);

    // Going with its scene is not switching input off: the next scene brings its own.
    protected override void OnDestroy() => Runtime.Input.SetDispatchEnabled(this, true);
}
