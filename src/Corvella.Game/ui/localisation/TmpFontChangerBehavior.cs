using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Ui;

/// <summary>
/// Gives a label the Japanese face in English and Japanese, once, when it starts. Faces come from the system, so
/// the swap is the label's glyph language; there are no per-font materials to carry over.
/// </summary>
public sealed class TmpFontChangerBehavior : Component
{
    public Label? comp;

    protected override void OnCreate() => comp = GetComponent<Label>();

    protected override void OnStart()
    {
        var language = TmpData.Instance?.Language;
        if (comp == null || (language != LanguageSupported.EN && language != LanguageSupported.JP)) return;
        comp.Language = TranslatorManager.GlyphLanguage(LanguageSupported.JP);
    }
}
