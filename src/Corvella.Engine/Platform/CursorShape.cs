using System.Numerics;
using Corvella.Engine.Resources;

namespace Corvella.Engine.Platform;

/// <summary>The pointer's picture: the system's own, or a sprite with its hot spot in pixels from the top-left.</summary>
public static class CursorShape
{
    public static Sprite? Image { get; private set; }

    public static Vector2 HotSpot { get; private set; }

    /// <summary>Raised when the picture changes; the desktop host shows it.</summary>
    public static event Action? Changed;

    public static void Set(Sprite image, Vector2 hotSpot)
    {
        Image = image;
        HotSpot = hotSpot;
        Changed?.Invoke();
    }

    /// <summary>Back to the system's pointer.</summary>
    public static void Reset()
    {
        if (Image == null) return;
        Image = null;
        Changed?.Invoke();
    }

    internal static void Clear()
    {
        Image = null;
        Changed = null;
    }
}
