using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Tests.Input;

/// <summary>A fresh runtime per test, small node fixtures, and input played through real steps.</summary>
public abstract class UiTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    readonly List<string> errors = new();

    protected UiTest()
    {
        Runtime.Reset();
        Runtime.ExceptionReported += (e, context) => errors.Add($"{context}: {e.Message}");
    }

    /// <summary>The errors reported so far, which the test then expects; the rest still fail it.</summary>
    protected List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        var reported = errors.ToList();
        Runtime.Reset();
        GC.SuppressFinalize(this);
        Assert.Empty(reported);
    }

    /// <summary>A live root covering the canvas.</summary>
    protected static Node Root(string name = "Root", int sortOrder = 0)
    {
        var root = new Node(name);
        root.Stretch();
        root.SortOrder = sortOrder;
        Runtime.SceneGraph.AddRoot(root);
        return root;
    }

    /// <summary>A child covering [x, x + w] by [y, y + h] of its parent, measured from the parent's bottom-left.</summary>
    protected static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.AddChild(name);
        n.SetAnchors(Vector2.Zero);
        n.Pivot = Vector2.Zero;
        n.AnchoredPosition = new Vector2(x, y);
        n.SizeDelta = new Vector2(w, h);
        return n;
    }

    /// <summary>A box with a plain image that catches the pointer.</summary>
    protected static Node Panel(Node parent, string name, float x, float y, float w, float h, SKColor? color = null)
    {
        var n = Box(parent, name, x, y, w, h);
        n.AddComponent<Image>().Color = color ?? SKColors.White;
        return n;
    }

    protected static void Step(int steps = 1, float dt = Frame)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(dt);
    }

    protected static void Click(float x, float y)
    {
        Runtime.Input.PointerDown(0, new Vector2(x, y));
        Step();
        Runtime.Input.PointerUp(0, new Vector2(x, y));
        Step();
    }

    /// <summary>Presses at one point, moves in even steps (one step each) to another, and releases there.</summary>
    protected static void Drag(Vector2 from, Vector2 to, int moves = 5, bool release = true)
    {
        Runtime.Input.PointerDown(0, from);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            Runtime.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        if (!release) return;
        Runtime.Input.PointerUp(0, to);
        Step();
    }

    protected static void Tap(Engine.Input.Key key)
    {
        Runtime.Input.KeyDown(key);
        Step();
        Runtime.Input.KeyUp(key);
        Step();
    }
}
