using System.Numerics;

namespace Corvella.Engine.Input;

/// <summary>One report from a host, queued until the next step; the fields a kind does not use stay at their defaults.</summary>
public readonly record struct InputEvent(InputKind Kind, int PointerId, Vector2 Position)
{
    public Vector2 Delta { get; init; }

    public Key Key { get; init; }

    public string Text { get; init; } = "";

    public int Cursor { get; init; }
}
