using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Platform.Headless;

/// <summary>Injected input: each action queues what a player would do and steps so that the game sees it.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>The pointer a mouse or first finger uses.</summary>
    public const int PointerId = 0;

    /// <summary>A press and release at a canvas point (720 x 1440, y up), one step each.</summary>
    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Clicks the centre of a node; refuses one the player could not see.</summary>
    public void Click(Node node)
    {
        if (!node.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot click '{node.Path}': it is not active in the scene.");
        Click(node.WorldCenter);
    }

    public void Press(Vector2 canvasPoint)
    {
        Runtime.Input.PointerMove(PointerId, canvasPoint);
        Runtime.Input.PointerDown(PointerId, canvasPoint);
        Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        Runtime.Input.PointerUp(PointerId, canvasPoint);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/> and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            Runtime.Input.PointerMove(PointerId, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Release(to);
    }

    /// <summary>Wheel movement in canvas units at a canvas point.</summary>
    public void Wheel(Vector2 canvasPoint, Vector2 delta)
    {
        Runtime.Input.Wheel(canvasPoint, delta);
        Step();
    }

    /// <summary>A key pressed and released, one step each.</summary>
    public void Key(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void KeyDown(Key key)
    {
        Runtime.Input.KeyDown(key);
        Step();
    }

    public void KeyUp(Key key)
    {
        Runtime.Input.KeyUp(key);
        Step();
    }

    /// <summary>Text as the keyboard or input method commits it.</summary>
    public void Type(string text)
    {
        Runtime.Input.TextInput(text);
        Step();
    }
}
