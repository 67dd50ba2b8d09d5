using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Story;

/// <summary>Letter spacing that suits the language: Chinese and Japanese glyphs sit closer than Latin words allow.</summary>
public sealed class TmpWordsIntervalAdapter : Component
{
    public float CN;
    public float JP;
    public float Latin;

    protected override void OnStart()
    {
        if (GetComponent<Label>() is not { } label) return;
        label.CharacterSpacing = (TmpData.Instance?.Language ?? LanguageSupported.NotSet) switch
        {
            LanguageSupported.ZHCN or LanguageSupported.ZHTW => CN,
            LanguageSupported.JP => JP,
            _ => Latin,
        };
    }
}
