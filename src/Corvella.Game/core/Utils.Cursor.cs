using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>Where the magnifier's lens centre is, in pixels of its picture.</summary>
    static readonly Vector2 MagnifierHotSpot = new(15, 13);

    /// <summary>The magnifier over something to investigate, its checked form over what was seen, else the system pointer.</summary>
    public static void SetCursor(CursorType type)
    {
        var path = type switch
        {
            CursorType.Investigatable => "UI/Explore/Magnifier",
            CursorType.Investigated => "UI/Explore/MagnifierChecked",
            _ => null,
        };
        var sprite = path == null ? null : Runtime.Resources.Sprite(path);
        if (sprite == null) CursorShape.Reset();
        else CursorShape.Set(sprite, MagnifierHotSpot);
    }
}
