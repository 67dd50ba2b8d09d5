using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Stage;

/// <summary>
/// The slot's label: a short question naming the part of the story the slot holds, on a soft plate so it reads over
/// any drawing. A slot whose stage gives it no text keeps the plain fusion icon instead.
/// </summary>
public sealed class SlotTagBehavior : Component
{
    /// <summary>The fusion icon, shown only when the slot has no label.</summary>
    public Node? icon;

    /// <summary>The plate behind the text, shown only when the slot has a label.</summary>
    public Node? plate;

    /// <summary>The label's text; the stage template sets it, in the source language.</summary>
    public Label? text;

    /// <summary>Whether the slot has words of its own; decided on the source text, before any translation.</summary>
    public bool HasLabel => !string.IsNullOrWhiteSpace(text?.Text);

    protected override void OnCreate()
    {
        var labelled = HasLabel;
        icon?.SetActive(!labelled);
        plate?.SetActive(labelled);
    }
}
