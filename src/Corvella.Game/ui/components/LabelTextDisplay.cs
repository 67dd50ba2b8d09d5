using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Ui.Components;

/// <summary>Lets a text field show what it holds in the label beside this component.</summary>
public sealed class LabelTextDisplay : Component, ITextDisplay
{
    public string Text
    {
        get => GetComponent<Label>()?.Text ?? "";
        set
        {
            if (GetComponent<Label>() is { } label) label.Text = value;
        }
    }
}
