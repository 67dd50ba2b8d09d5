/*
 * Checks that texts in templates, C# sources and the title-line sheet have sound rows in the
 * translation sheet. Faults writes one template, one source file and the given rows into a
 * temporary folder, starts the game headless on that content and returns the messages of
 * TextCoverage. The last test reads the sheet through GlobalDB instead, to see a duplicate key
 * reported. Only one host may live at a time, so each is disposed before its method returns.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Game.Data;
using Corvella.Tools.Check;

// The runtime is one per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Corvella.Tools.Tests.Check;

public sealed class TextCoverageTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-check-").FullName;

    const string Template = """
        <Node name="Box">
          <Label text="你好"/>
        </Node>
        """;

    const string Code = """
        static class Texts
        {
            public static string Greeting => "欢迎{0}光临".Translate();
            public static string Id => "s1_inv_稻草人";
            public static string Notice => "很长的说明".Translate("901");
        }
        """;

    void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    List<string> Faults(string translations)
    {
        Write("content/Prefabs/Box.xml", Template);
        Write("src/Game/Texts.cs", Code);
        Write("content/Config/TranslationConfig.csv", "key,zhtw,en,jp\n" + translations);
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = Path.Combine(root, "content") });
        // ToList runs the query while the host is still up; a lazy result would be read after its
        // disposal. Messages starting with "translation ids" are dropped, so no test here sees
        // them.
        return TextCoverage.Check(Path.Combine(root, "content"), Path.Combine(root, "src", "Game"))
            .Select(e => e.Message)
            .Where(m => !m.StartsWith("translation ids", StringComparison.Ordinal))
            .ToList();
    }

    [Fact]
    public void Complete_translations_pass_and_ids_need_none() =>
        Assert.Empty(Faults("你好,你好,Hello,こんにちは\n欢迎{0}光临,歡迎{0}光臨,Welcome {0},{0}さんようこそ\n"));

    [Fact]
    public void A_template_label_without_a_row_is_a_fault_at_its_line() =>
        Assert.Contains("Prefabs/Box.xml:2: no translation for \"你好\"", Faults("欢迎{0}光临,歡迎{0}光臨,Welcome {0},{0}さんようこそ\n"));

    [Theory]
    [InlineData("欢迎{0}光临,歡迎{0}光臨,Welcome,{0}さんようこそ\n", "Game/Texts.cs:3: the en translation of \"欢迎{0}光临\" has placeholders")]
    [InlineData("欢迎{0}光临,歡迎{0}光臨,<b>Welcome</b> {0},{0}さんようこそ\n", "Game/Texts.cs:3: the en translation of \"欢迎{0}光临\" does not have the tags of its key")]
    [InlineData("欢迎{0}光临,歡迎{0}光臨,Welcome {0},\n", "Game/Texts.cs:3: the jp translation of \"欢迎{0}光临\" is empty")]
    [InlineData("", "Game/Texts.cs:3: no translation for \"欢迎{0}光临\"")]
    public void A_missing_or_broken_translation_is_a_fault_with_its_place(string rows, string expected)
    {
        // The label's row is always supplied, which leaves the greeting as the text under test. In
        // the first case the key has {0} and "Welcome" has none. StartsWith lets the message go on
        // with details.
        var faults = Faults("你好,你好,Hello,こんにちは\n" + rows);
        Assert.Contains(faults, f => f.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_translated_by_a_short_id_is_left_to_the_ids_row() =>
        Assert.DoesNotContain(Faults("你好,你好,Hello,こんにちは\n"), f => f.Contains("很长的说明", StringComparison.Ordinal));

    [Fact]
    public void A_title_line_of_the_sheet_needs_its_row_too()
    {
        // Faults does not write this sheet, so it is still there when the check runs.
        Write("content/Config/TitleLines.csv", "key,face,tachie,text,voice\ngreeting,普通,阿羽-普通,晚上好呀,v1\n");
        var faults = Faults("你好,你好,Hello,こんにちは\n欢迎{0}光临,歡迎{0}光臨,Welcome {0},{0}さんようこそ\n");
        Assert.Contains(faults, f => f.Contains("no translation for \"晚上好呀\"", StringComparison.Ordinal));
        // Its face and picture are ids, not texts.
        Assert.DoesNotContain(faults, f => f.Contains("阿羽-普通", StringComparison.Ordinal));
    }

    [Fact]
    public void A_duplicate_key_in_the_sheet_is_reported()
    {
        Write("content/Config/TranslationConfig.csv", "key,zhtw,en,jp\n你好,你好,Hello,こんにちは\n你好,你好,Hi,やあ\n");
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = Path.Combine(root, "content") });
        var errors = new List<Corvella.Engine.Scene.Xml.ContentException>();
        GlobalDB.ReadTranslations(errors);
        Assert.Contains(errors, e => e.Message.StartsWith("Config/TranslationConfig.csv:3:", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
