/*
 * Checks how texts are looked up in a translation sheet and how the system's language tag picks a
 * column. The sheet is laid over the game's content, the host is booted with a tag, and Translate
 * is then called on source texts. A text with no translation to offer comes back unchanged.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Ui.Localisation;

public class TranslationTests
{
    /// <summary>
    /// The key is a source text or an id such as 511. The \n here is a backslash and a letter,
    /// since a raw string does not escape, and the reader must turn it into a line break.
    /// </summary>
    const string Sheet = """
        key,zhtw,en,jp
        ## a comment row,x,x,x
        是,是,Yes,はい
        第一行\n第二行,第一行\n第二行,Line one\nline two,一行目\n二行目
        511,（繁）模式說明,About the modes,モードについて
        出演准备中,演出準備中,Getting ready,準備中
        """;

    static ContentOverlay Content() => new(("Config/TranslationConfig.csv", Sheet));

    [Theory]
    [InlineData("en-GB", "Yes", "Line one\nline two", "About the modes")]
    [InlineData("ja-JP", "はい", "一行目\n二行目", "モードについて")]
    [InlineData("zh-TW", "是", "第一行\n第二行", "（繁）模式說明")]
    [InlineData("zh-CN", "是", "第一行\n第二行", "长说明")]
    public void Texts_come_from_the_language_of_the_system_on_a_first_start(string tag, string yes, string lines, string replaced)
    {
        using var content = Content();
        // The host is declared after the content, so it is disposed first and the overlay outlives
        // it.
        using var host = Game.Boot(tag, content.Root);
        host.ReachTitle();

        Assert.Equal(yes, "是".Translate());
        Assert.Equal(lines, "第一行\n第二行".Translate());
        // The id picks the row and the text is the fallback: en-GB gives "About the modes", while
        // zh-CN, which has no column, gives the text itself.
        Assert.Equal(replaced, "长说明".Translate("511"));
        Assert.Equal("没有这一行", "没有这一行".Translate());
    }

    [Fact]
    public void Spanish_shows_the_source_texts_never_a_bare_id()
    {
        using var content = Content();
        using var host = Game.BootInto(() => Corvella.Engine.Runtime.Scenes.Load("Init"));
        // Set between the Init scene and the title, so the title starts in Spanish.
        TmpData.Instance!.Language = LanguageSupported.SP;
        host.ReachTitle();

        Assert.Equal("是", "是".Translate());
        Assert.Equal("长说明", "长说明".Translate("511"));
    }

    [Fact]
    public void The_loading_screen_speaks_the_chosen_language()
    {
        using var content = Content();
        using var host = Game.Boot("en-US", content.Root);
        host.RunUntil(() => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true, 5);
        // Compares the start only, because dots are added to the text as time passes.
        Assert.StartsWith("Getting ready", Game.Canvas.info.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Chinese without a region or script counts as traditional, as zh-HK and zh-Hant do; CN and
    /// Hans give simplified. A language the game lacks, such as French, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguageSupported.ZHTW)]
    [InlineData("zh-CN", LanguageSupported.ZHCN)]
    [InlineData("zh-Hans-SG", LanguageSupported.ZHCN)]
    [InlineData("zh-Hant", LanguageSupported.ZHTW)]
    [InlineData("zh-HK", LanguageSupported.ZHTW)]
    [InlineData("ja-JP", LanguageSupported.JP)]
    [InlineData("fr-FR", LanguageSupported.EN)]
    [InlineData("en", LanguageSupported.EN)]
    public void System_languages_map_to_the_games_languages(string tag, LanguageSupported expected) =>
        Assert.Equal(expected, TranslatorManager.FromSystemLanguage(tag));
}
