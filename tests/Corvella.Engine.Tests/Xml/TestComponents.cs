using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Engine.Tests.Xml;

/// <summary>A component with a member of every kind data can set; it notes what it saw when it was created.</summary>
public sealed class Probe : Component
{
    public string? Text { get; set; }
    public int Count { get; set; }
    public float Speed;
    public double Weight { get; set; }
    public bool Flag { get; set; }
    public Ease Curve { get; set; }
    public Vector2 Offset { get; set; }
    public SKColor Tint { get; set; }
    public SKRect Border { get; set; }
    public Node? Target { get; set; }
    public Probe? Partner { get; set; }
    public Sprite? Art { get; set; }
    public Material? Look { get; set; }
    public List<int>? Numbers { get; set; }
    public string[]? Words { get; set; }
    public Node[]? Targets { get; set; }
    public Signal Clicked { get; set; }

    // Data must not be able to set these.
    public int ReadOnly => 1;
    public Dictionary<string, int>? Table { get; set; }

    public string? TextAtCreate { get; private set; }
    public Node? TargetAtCreate { get; private set; }
    public int Creations { get; private set; }

    protected override void OnCreate()
    {
        Creations++;
        TextAtCreate = Text;
        TargetAtCreate = Target;
    }
}

/// <summary>The receiving end of signals: records every call it gets.</summary>
public sealed class Recorder : Component
{
    public List<string> Calls { get; } = new();

    public void Ping() => Calls.Add("Ping");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Add(int n) => Calls.Add($"Add {n}");

    public void Scale(float f) => Calls.Add($"Scale {f}");

    public void Toggle(bool on) => Calls.Add($"Toggle {on}");

    public void Boom() => throw new InvalidOperationException("boom");
}
