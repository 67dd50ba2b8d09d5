using System.Numerics;

namespace Corvella.Engine.Input;

/// <summary>A component that limits where the pointer can hit its node's children (masks).</summary>
public interface IRaycastClip
{
    /// <summary>Whether a canvas point may hit a child.</summary>
    bool PassesRaycast(Vector2 canvasPoint);
}
