using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Tools.Fuzz;

/// <summary>
/// A player who taps, double-taps, drags, swipes and presses keys at random, mostly on things that take input and
/// often in the middle of animations. The same seed plays the same game.
/// </summary>
public sealed class RandomPlayer(HeadlessHost host, int seed)
{
    static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Left, Key.Right, Key.A, Key.Tab, Key.F1];

    readonly Random random = new(seed);

    public long Actions { get; private set; }

    /// <summary>What the last action was, for the report of a failure.</summary>
    public string Last { get; private set; } = "";

    public void Act()
    {
        Actions++;
        var roll = random.NextDouble();
        if (roll < 0.45) Tap(Target());
        else if (roll < 0.52) DoubleTap(Target());
        else if (roll < 0.64) DragBetweenTargets();
        else if (roll < 0.72) Swipe();
        else if (roll < 0.80) PressKey();
        else if (roll < 0.88) Tap(AnyPoint());
        else if (roll < 0.92) TypeText();
        else Wait();
    }

    /// <summary>A point on something that would take a tap now, or anywhere when nothing would.</summary>
    Vector2 Target()
    {
        var live = LiveControls().ToList();
        if (live.Count == 0) return AnyPoint();
        var node = live[random.Next(live.Count)].Node;
        var r = node.Rect;
        // Somewhere on it, not always its middle.
        var local = new Vector2(r.Left + r.Width * (float)(0.2 + 0.6 * random.NextDouble()),
            MathF.Min(r.Top, r.Bottom) + MathF.Abs(r.Height) * (float)(0.2 + 0.6 * random.NextDouble()));
        return node.LocalToWorld(local);
    }

    /// <summary>Every control that would take a tap now.</summary>
    public static IEnumerable<Selectable> LiveControls() =>
        Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<Selectable>())
            .Where(s => s.IsInteractable() && s.Node.ActiveInHierarchy);

    Vector2 AnyPoint() => new((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);

    void Tap(Vector2 at)
    {
        Last = $"tap {at}";
        host.Click(at);
        host.RunFor(random.NextDouble() < 0.5 ? 0.05 : random.NextDouble() * 0.6);
    }

    void DoubleTap(Vector2 at)
    {
        Last = $"double tap {at}";
        host.Click(at);
        host.Step();
        host.Click(at);
        host.RunFor(random.NextDouble() * 0.4);
    }

    /// <summary>From one live thing to another: an item onto a slot, a handle along a bar, or nonsense.</summary>
    void DragBetweenTargets()
    {
        var from = Target();
        var to = random.NextDouble() < 0.7 ? Target() : AnyPoint();
        Last = $"drag {from} -> {to}";
        host.Drag(from, to, random.Next(2, 16));
        host.RunFor(random.NextDouble() * 0.5);
    }

    void Swipe()
    {
        var y = (float)(200 + random.NextDouble() * 1000);
        var distance = (float)(120 + random.NextDouble() * 400) * (random.NextDouble() < 0.5 ? -1 : 1);
        var x = Screen.Width / 2 - distance / 2;
        Last = $"swipe at {y} by {distance}";
        host.Drag(new Vector2(x, y), new Vector2(x + distance, y), random.Next(3, 10));
        host.RunFor(random.NextDouble() * 0.6);
    }

    void PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        Last = $"key {key}";
        host.Key(key);
        host.RunFor(random.NextDouble() * 0.3);
    }

    void TypeText()
    {
        string[] words = ["Tulip7", "月光", "x", "AAAA", "12345", "../up", " "];
        var word = words[random.Next(words.Length)];
        Last = $"type {word}";
        host.Type(word);
    }

    void Wait()
    {
        var seconds = random.NextDouble() < 0.8 ? random.NextDouble() * 1.5 : 3 + random.NextDouble() * 5;
        Last = $"wait {seconds:0.00} s";
        host.RunFor(seconds);
    }
}
