/*
 * Feeds made-up csv sheets to GlobalDB and checks what it keeps, in which order, and which file
 * and line it blames for a fault. Sheets supplies the reader function and fills in header-only
 * sheets, so that only the sheet under test can cause errors. LoadConstantData fills the static
 * tables and LoadErrors, while Validate returns the errors, including references between sheets
 * that lead nowhere. GlobalDB is static, so each test loads or validates its own sheets before it
 * reads a result. The last test runs the same validation on the game's real content.
 */
using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class ConfigTableTests
{
    /// <summary>Sheets of the given texts; every other sheet has its header only.</summary>
    static Func<string, string?> Sheets(params (string Name, string Text)[] given)
    {
        // Each sheet needs at least its header, since a sheet that is missing or empty is reported
        // and would spoil the tests that expect a single error.
        var headers = new Dictionary<string, string>
        {
            ["ChapterConfig"] = "id,title,senarios,req\n",
            ["DialogConfig"] = "id,dialog,page,desc,beep\n",
            ["EndingConfig"] = "id,endingcatagory,desc,title\n",
            ["InvConfig"] = "id,name\n",
            ["SlotConfig"] = "id,ending,inv\n",
            ["StageConfig"] = "id,title,question,bgm,hiddentype,hiddenhint\n",
            ["WidgetConfig"] = "id,see,hear,page,inv,beep,extra\n",
            ["TranslationConfig"] = "key,zhtw,en,jp\n",
        };
        // Replaces the header-only text. A null text makes the reader return null, which stands
        // for a missing sheet.
        foreach (var (name, text) in given) headers[name] = text;
        // The loader asks by path, such as Config/SlotConfig.csv, so folder and extension are cut
        // off to find the name.
        return file => headers.GetValueOrDefault(Path.GetFileNameWithoutExtension(file));
    }

    static List<string> CaptureLog(Action action)
    {
        var lines = new List<string>();
        Log.Sink sink = (_, m) => lines.Add(m);
        Log.AddSink(sink);
        // The sink is removed even when the action throws, otherwise it would go on collecting
        // lines from later tests.
        try { action(); }
        finally { Log.RemoveSink(sink); }
        return lines;
    }

    [Fact]
    public void Slot_rows_group_under_the_row_that_names_the_slot()
    {
        // The second data row has no id, so its s1_ending2 goes under s1_slot1 above it. Items
        // split at semicolons, an empty cell gives an empty list, and the comma inside quotes
        // stays part of the item's name.
        GlobalDB.LoadConstantData(Sheets(("SlotConfig",
            "id,ending,inv\ns1_slot1,s1_ending1,刀;信\n,s1_ending2,\ns1_slot2,s1_ending1,\"钥匙, 旧\"\n")));

        Assert.Equal(["s1_slot1", "s1_slot2"], GlobalDB.SlotData.Keys);
        var first = GlobalDB.SlotData["s1_slot1"].EndingInfo;
        Assert.Equal(["s1_ending1", "s1_ending2"], first.Keys);
        Assert.Equal(["刀", "信"], first["s1_ending1"].Inv);
        Assert.Empty(first["s1_ending2"].Inv);
        Assert.Equal(["钥匙, 旧"], GlobalDB.SlotData["s1_slot2"].EndingInfo["s1_ending1"].Inv);
        Assert.Empty(GlobalDB.LoadErrors);
    }

    [Theory]
    [InlineData("id,ending,inv\n,s1_ending1,\ns1_slot1,s1_ending1,\n", 0, 2)]
    [InlineData("id,ending,inv\ns1_slot1,s1_ending1,\ns1_slot1,s1_ending2,\ns1_slot2,s1_ending1,\n", 1, 3)]
    [InlineData("id,ending,inv\ns1_slot1,s1_ending1,\n,s1_ending1,\n", 1, 3)]
    [InlineData("id,ending,inv\ns1_slot1,s1_ending1,\ns1_slot2,,\n", 1, 3)]
    public void A_slot_row_that_cannot_be_placed_ends_the_sheet_and_keeps_what_came_before(string sheet, int slotsKept, int badLine)
    {
        var log = CaptureLog(() => GlobalDB.LoadConstantData(Sheets(("SlotConfig", sheet))));

        Assert.Equal(slotsKept, GlobalDB.SlotData.Count);
        Assert.Contains(log, l => l.EndsWith("附近有误", StringComparison.Ordinal));
        var error = Assert.Single(GlobalDB.LoadErrors);
        Assert.Equal(("Config/SlotConfig.csv", badLine), (error.File, error.Line));
    }

    [Fact]
    public void A_repeated_ending_id_leaves_the_later_row_and_is_reported()
    {
        // Here the later row wins, unlike in the other keyed sheets: the first row's text is
        // replaced, but the id keeps its place at the front. The category can be a name or a
        // number, so 2 is read as Ext2.
        GlobalDB.LoadConstantData(Sheets(("EndingConfig",
            "id,endingcatagory,desc,title\ns1_ending1,Truth,旧,甲\ns1_ending2,2,乙,乙\ns1_ending1,Ext1,新,丙\n")));

        Assert.Equal(["s1_ending1", "s1_ending2"], GlobalDB.EndingData.Keys);
        Assert.Equal(("新", EndingCatagory.Ext1), (GlobalDB.EndingData["s1_ending1"].Desc, GlobalDB.EndingData["s1_ending1"].Catagory));
        Assert.Equal(EndingCatagory.Ext2, GlobalDB.EndingData["s1_ending2"].Catagory);
        Assert.Equal(4, Assert.Single(GlobalDB.LoadErrors).Line);
    }

    [Fact]
    public void An_ending_row_without_an_id_skips_the_rest()
    {
        GlobalDB.LoadConstantData(Sheets(("EndingConfig", "id,endingcatagory,desc,title\na,Truth,,\n,Truth,,\nb,Truth,,\n")));

        Assert.Equal(["a"], GlobalDB.EndingData.Keys);
        Assert.Equal(3, Assert.Single(GlobalDB.LoadErrors).Line);
    }

    [Fact]
    public void Keyed_sheets_keep_row_order_and_the_first_of_a_repeated_id()
    {
        GlobalDB.LoadConstantData(Sheets(
            ("StageConfig", "id,title,question,bgm,hiddentype,hiddenhint\ns2,乙,问,CVLoop,Piece,\ns1,甲,问,CVLoop,0,提示\ns2,重复,问,CVLoop,Piece,\n"),
            ("ChapterConfig", "id,title,senarios,req\nc1,第一章,s1; s2,0\n")));

        Assert.Equal(["s2", "s1"], GlobalDB.StageData.Keys);
        Assert.Equal("乙", GlobalDB.StageData["s2"].Title);
        Assert.Equal(HiddenType.Figma, GlobalDB.StageData["s1"].Hidden);
        Assert.Equal(["s1", "s2"], GlobalDB.ChapterData["c1"].Senarios);
        var error = Assert.Single(GlobalDB.LoadErrors);
        Assert.Equal(("Config/StageConfig.csv", 4), (error.File, error.Line));
        Assert.Contains("line 2", error.Problem);
    }

    /// <summary>
    /// An open quote is blamed on the line where it starts, here 2, even though it swallows the
    /// line after it. The second case is another sheet's header, so the name column is missing.
    /// </summary>
    [Theory]
    [InlineData("id,name\na,甲\nb\nc,丙\n", 3, "cells")]
    [InlineData("id,title,senarios,req\n", 1, "no column 'name'")]
    [InlineData("id,name\n,无名\n", 2, "without an id")]
    [InlineData("id,nmae\na,甲\n", 1, "unknown column 'nmae'")]
    [InlineData("id,name,colour\na,甲,红\n", 1, "unknown column 'colour'")]
    [InlineData("", 1, "header")]
    [InlineData("id,name\na,\"甲\nb,乙\n", 2, "quote left open")]
    public void Faults_in_the_item_sheet_name_file_and_line(string sheet, int line, string problem)
    {
        var errors = GlobalDB.Validate(Sheets(("InvConfig", sheet)));

        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Equal("Config/InvConfig.csv", e.File));
        // Looks for the expected fault among the errors instead of demanding just one, as a bad
        // header can be reported for more than one reason.
        Assert.Contains(errors, e => e.Line == line && e.Problem.Contains(problem));
    }

    [Theory]
    [InlineData("StageConfig", "id,title,question,bgm,hiddentype,hiddenhint\ns1,甲,问,CVLoop,Gold,\n", "hiddentype")]
    [InlineData("StageConfig", "id,title,question,bgm,hiddentype,hiddenhint\ns1,甲,问,CVLoop,7,\n", "hiddentype")]
    [InlineData("ChapterConfig", "id,title,senarios,req\nc1,甲,,many\n", "req")]
    [InlineData("EndingConfig", "id,endingcatagory,desc,title\ne,Ext3,,\n", "endingcatagory")]
    public void A_cell_of_the_wrong_kind_drops_its_row_with_the_column_named(string sheet, string text, string column)
    {
        var errors = GlobalDB.Validate(Sheets((sheet, text)));

        var error = Assert.Single(errors);
        Assert.Equal(($"Config/{sheet}.csv", 2), (error.File, error.Line));
        Assert.Contains($"'{column}'", error.Problem);
    }

    [Fact]
    public void A_missing_sheet_and_references_that_lead_nowhere_are_reported()
    {
        var errors = GlobalDB.Validate(Sheets(
            ("WidgetConfig", null!),
            ("ChapterConfig", "id,title,senarios,req\nc1,甲,s9,0\n"),
            ("InvConfig", "id,name\n刀,刀\n"),
            ("EndingConfig", "id,endingcatagory,desc,title\ns1_ending1,Truth,,\n"),
            ("SlotConfig", "id,ending,inv\ns1_slot1,s1_ending1,刀;信\n,s1_ending9,\n")));

        var problems = errors.Select(e => e.Message).ToList();
        // Four and no more: s1_ending1 and 刀 do exist and must not be reported, which leaves the
        // missing sheet, stage s9, item 信 and ending s1_ending9.
        Assert.Equal(4, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("Config/WidgetConfig.csv:0: the sheet is missing", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Config/ChapterConfig.csv:2:", StringComparison.Ordinal) && p.Contains("stage 's9'"));
        Assert.Contains(problems, p => p.StartsWith("Config/SlotConfig.csv:2:", StringComparison.Ordinal) && p.Contains("item '信'"));
        Assert.Contains(problems, p => p.StartsWith("Config/SlotConfig.csv:3:", StringComparison.Ordinal) && p.Contains("ending 's1_ending9'"));
    }

    [Fact]
    public void The_translation_sheet_reads_in_order_and_reports_a_repeated_key()
    {
        var errors = new List<Corvella.Engine.Scene.Xml.ContentException>();

        var rows = GlobalDB.ReadTranslations(Sheets(("TranslationConfig",
            "key,zhtw,en,jp\n要退出游戏吗？,要退出遊戲嗎？,Quit the game?,ゲームを終了しますか？\n确定,確定,OK,OK\n确定,確定,Yes,はい\n")), errors);

        Assert.Equal(["要退出游戏吗？", "确定"], rows.Select(r => r.Key));
        Assert.Equal("Quit the game?", rows[0].EN);
        Assert.Equal(4, Assert.Single(errors).Line);
    }

    [Fact]
    public void The_figures_are_listed_in_their_page_order_once_however_often_the_tables_load()
    {
        // Loaded twice on purpose: the tables are static, so a list that was only added to would
        // show the figures twice or fail on a repeated key.
        GlobalDB.LoadConstantData(Sheets());
        GlobalDB.LoadConstantData(Sheets());

        // The order is that of the pages, not of the numbers in the ids, so sorting the table
        // would break it.
        Assert.Equal(["F7", "F1", "F2", "F4", "F5", "F3"], GlobalDB.FigmaCost.Keys);
        Assert.Equal(new FigmaUnlock("piece", "90", 5), GlobalDB.FigmaCost["F3"]);
    }

    [Fact]
    public void The_game_sheets_are_well_formed()
    {
        var resources = new Corvella.Engine.Resources.ResourceCache { Root = ContentOverlay.RepoContent() };

        var errors = GlobalDB.Validate(resources.Text);

        // Compares the messages and not the count, so a failure prints the file, line and problem
        // of the faulty sheets.
        Assert.Empty(errors.Select(e => e.Message));
    }
}
