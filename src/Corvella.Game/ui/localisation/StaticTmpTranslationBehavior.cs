using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Ui;

/// <summary>Translates a fixed label text once, when its object starts.</summary>
public sealed class StaticTmpTranslationBehavior : Component
{
    /// <summary>A key that stands for the label's text in the sheet; the label's own text when empty.</summary>
    public string refKey = "";

    protected override void OnStart()
    {
        var label = GetComponent<Label>();
        if (label == null || TmpData.Instance?.Language == LanguageSupported.ZHCN) return;
        label.Text = TranslatorManager.Translate(string.IsNullOrEmpty(refKey) ? label.Text : refKey);
    }
}
