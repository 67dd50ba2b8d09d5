using System.Numerics;

namespace Corvella.Game.Stage;

/// <summary>The description label grows with its text, so the frame's scroll view can reach the end of it.</summary>
public sealed partial class HintDialogBehavior
{
    void ShowText(string text)
    {
        if (descText == null) return;
        descText.Node.SetActive(true);
        descText.Text = text;
        FitText();
    }

    void HideText() => descText?.Node.SetActive(false);

    void FitText()
    {
        if (descText == null) return;
        var desc = descText.Node;
        var height = descText.PreferredSize(desc.Size.X).Height;
        desc.SetSize(new Vector2(desc.Size.X, height));
        if (desc.Parent is { } content) content.SetSize(new Vector2(content.Size.X, height));
    }
}
