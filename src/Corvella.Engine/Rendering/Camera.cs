using Corvella.Engine.Scene;

namespace Corvella.Engine.Rendering;

/// <summary>The view onto world-space content: how many world units lie between the centre and the top edge.</summary>
public sealed class Camera : Component
{
    float orthographicSize = 5;

    public float OrthographicSize
    {
        get => orthographicSize;
        set { orthographicSize = value; Runtime.Invalidate(); }
    }
}
