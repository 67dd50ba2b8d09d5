using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;

namespace Corvella.Tools.Check.Rules;

/// <summary>The narration bar built once, detached, so its text box can be sized as the stage sizes it.</summary>
sealed class NarrationLabel : IDisposable
{
    readonly Node root;
    readonly Node text;

    NarrationLabel(Node root, Node text, Label label)
    {
        this.root = root;
        this.text = text;
        Label = label;
    }

    public Label Label { get; }

    /// <summary>The bar, or none when the content has none (a content folder without the stage's interface).</summary>
    public static NarrationLabel? Build()
    {
        if (!File.Exists(Path.Combine(Runtime.Resources.Root, TextFitRules.NarrationBar + ".xml"))) return null;
        var root = Content.Instantiate(TextFitRules.NarrationBar);
        var text = root.Find(TextFitRules.NarrationText);
        if (text?.GetComponent<Label>() is not { } label)
        {
            Node.Destroy(root);
            return null;
        }
        return new NarrationLabel(root, text, label);
    }

    public void SetSize(Vector2 size) => text.SizeDelta = size;

    public void Dispose() => Node.Destroy(root);
}
