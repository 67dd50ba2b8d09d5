/*
 * Tests the stage rules by breaking the sound fixture in one place at a time. One test runs
 * StageContentCheck on StageFixture's files as they are and expects no fault; the other takes each
 * row of Broken, edits or removes a file, and looks for the fault that the row describes. Both go
 * through Faults, which writes the files to a temporary folder, starts a headless game there and
 * returns the messages. LineOf works out the line that a fault must name.
 */
using System.Text.RegularExpressions;
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Game.Data;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

/// <summary>
/// A case for a new rule is one more row in Broken. Its fault file has to be in the fixture after
/// the edit, so a row that removes a file reports at another one: without the template s2.xml, the
/// fault stands at the row of s2 in StageConfig. The edited file and the fault file may differ in
/// other rows too, as when an ending's row is cut and its stage is reported.
/// </summary>
public sealed class StageRuleTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each case, so each row of Broken works in a folder of its own.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("corvella-stages-").FullName;

    /// <summary>
    /// These paths are keys of the dictionary that StageFixture.Files returns, so a path has to
    /// change in both places, or the lookup in the test throws.
    /// </summary>
    const string Stages = "Config/StageConfig.csv", Chapters = "Config/ChapterConfig.csv", Items = "Config/InvConfig.csv",
        Hotspots = "Config/WidgetConfig.csv", Lines = "Config/DialogConfig.csv", Slots = "Config/SlotConfig.csv",
        Endings = "Config/EndingConfig.csv", S1 = "Prefabs/Stage/s1.xml", S2 = "Prefabs/Stage/s2.xml";

    /// <summary>
    /// One broken fixture each: the file edited, every match of a pattern and what replaces it (none deletes the
    /// file), then the file and the text whose line the fault must name, and the fault itself.
    /// </summary>
    public static TheoryData<string, string, string?, string, string, string> Broken => new()
    {
        // Pages
        { S2, "\"P2\"", "\"Page2\"", S2, "Page2", "'Page2' stands where page P2 should" },
        { S2, "(?s)<Node name=\"P2\".*?<!--end P2-->\\s*</Node>", "", S2, "\"Content\"", "2 page(s); a stage has at least 3" },
        { S2, "<!--end P1-->", "<Node name=\"SlotRoot\" rect=\"stretch\"/>", S2, "SlotRoot", "slots on P1; they stand on the last page, P3" },
        { Lines, "s1_b2,P2", "s1_b2,P3", Lines, "s1_d2", "bubble line 's1_d2' is on the last page, P3, whose bubbles never play" },
        { Lines, "s1_b1,P1", "s1_b1,P7", Lines, "s1_d1", "bubble line 's1_d1' is on page 'P7', which the template lacks" },
        { Lines, "s1_b1,P1", "s1_b9,P1", Lines, "s1_d1", "bubble line 's1_d1' names bubble 's1_b9', which P1's DialogRoot lacks" },

        // Slots and recipes
        { Slots, "s2_slot1", "s1_slot3,s1_ending1,\ns1_slot4,s1_ending1,\ns1_slot5,s1_ending1,\ns2_slot1", Slots, "s1_slot5", "stage 's1' has 5 slots; at most 4" },
        { Slots, "s1_slot2", "s1_slot9", Slots, "s1_slot9", "slot id 's1_slot9' must end in 1 to 4" },
        { Slots, "s1_slot2", "s1_other1", Slots, "s1_other1", "slot 's1_other1' ends in the same digit as 's1_slot1', so their badges share names" },
        { Slots, ",s1_ending2,\n", "", Slots, "s1_slot2", "slot 's1_slot2' does not list ending 's1_ending2' (list it with no items)" },
        { Slots, "s1_inv_鸦羽姑娘\n", "s1_inv_鸦羽姑娘;s1_inv_清洁剂;s1_inv_浴盐;s1_inv_小黄鸭\n", Slots, "s1_slot1", "the recipe of 's1_slot1' for 's1_ending1' has 4 items; at most 3" },
        { Slots, "s1_ending1,\n,s1_ending2,\n,s1_ending3,s1_inv_稻草人;s1_inv_浴盐", "s1_ending1,s1_inv_浴盐;s1_inv_稻草人\n,s1_ending2,\n,s1_ending3,s1_inv_稻草人;s1_inv_浴盐",
            Slots, ",s1_ending3,s1_inv_稻草人", "the recipe of 's1_slot2' for 's1_ending3' has the same items as its recipe for 's1_ending1'" },
        { Slots, ",s1_ending3,s1_inv_稻草人;s1_inv_浴盐", ",s1_ending3,", Endings, "s1_ending3", "ending 's1_ending3' has no recipe in any slot, so it cannot be found" },
        { S1, "s1_slot2\"", "s1_slotB\"", Slots, "s1_slot2", "slot 's1_slot2' has no object in the last page's SlotRoot" },

        // Badges
        { S1, "\"s2e3\"", "\"s2e9\"", Slots, ",s1_ending3,s1_inv_稻草人", "no badge 's2e3' on the last page for the recipe of 's1_slot2' for 's1_ending3'" },
        { S1, " slot=\"/Content/P3/SlotRoot/s1_slot1\"", "", S1, "\"s1e1\"", "badge 's1e1' has no slot set (it belongs to 's1_slot1')" },
        { S1, "(s1e2.*?)s1_slot1", "$1s1_slot2", S1, "\"s1e2\"", "badge 's1e2' is set to slot 's1_slot2', not 's1_slot1'" },
        { S1, "<Button/>(<EndingWidgetBehavior slot=\"/Content/P3/SlotRoot/s1_slot2\"/>)<Node name=\"Content\"/>", "$1<Node name=\"Content\"><Button/></Node>",
            S1, "\"s2e3\"", "badge 's2e3' has its button inside Content, which a tap switches off" },
        { S1, "<Button/>(<EndingWidgetBehavior slot=\"/Content/P3/SlotRoot/s1_slot2\"/>)", "$1", S1, "\"s2e3\"", "badge 's2e3' has no button of its own" },

        // Hotspots and items
        { Hotspots, "s1_inv_黑羽毛", "s1_inv_雨伞", Hotspots, "s1_w_水龙头", "hotspot 's1_w_水龙头' gives item 's1_inv_雨伞', which the item sheet lacks" },
        { Hotspots, "s1_w_脚印,看,听,P3", "s1_w_脚印,看,听,P9", Hotspots, "s1_w_脚印", "hotspot 's1_w_脚印' is on page 'P9', which the template lacks" },
        { Hotspots, "s1_w_小黄鸭,看,听,P1", "s1_w_小黄鸭,看,听,P2", Hotspots, "s1_w_小黄鸭", "hotspot 's1_w_小黄鸭' has no object in P2's WidgetRoot" },
        { S1, "(s1_w_阿羽\" rect=\"topLeft\" pos=\"10,-10\" size=)\"100,100\"", "$1\"0,100\"", S1, "s1_w_阿羽", "hotspot 's1_w_阿羽' cannot be tapped: its size is 0 x 100" },
        { S1, "(s1_w_阿羽.*?)<Image/>", "$1<Image raycastTarget=\"false\"/>", S1, "s1_w_阿羽", "hotspot 's1_w_阿羽' cannot be tapped: it has no picture that takes taps" },
        { S1, "(s1_w_阿羽\")", "$1 active=\"false\"", S1, "s1_w_阿羽", "hotspot 's1_w_阿羽' cannot be tapped: it starts hidden" },
        { S1, "(<Node name=\"s1_w_抱枕\".*?</Node>)", "$1\n<Node name=\"s1_w_多余\"><WidgetBehavior/></Node>", S1, "s1_w_多余", "hotspot 's1_w_多余' has no row in the hotspot sheet" },
        { "UI/Inventory/s1_inventory_atlas.svg", "<g id=\"s1_inv_浴盐\"/>", "", Items, "s1_inv_浴盐", "item 's1_inv_浴盐' has no picture: UI/Inventory/s1_inventory_atlas#s1_inv_浴盐" },
        { Hotspots, "P2,s1_inv_黑羽毛", "P2,", Items, "s1_inv_黑羽毛", "no hotspot of stage 's1' gives item 's1_inv_黑羽毛'" },

        // The hidden thing
        { Hotspots, "bp3,Pz", "bp3,", Stages, "s1,", "stage 's1' has no hotspot marked 'Pz', so its hidden thing cannot be found" },
        { Hotspots, "s1_w_脚印,看,听,P3,,bp3,", "s1_w_脚印,看,听,P3,,bp3,Pz", Hotspots, "s1_w_脚印", "hotspot 's1_w_脚印' is a second one marked 'Pz'; a stage hides one thing" },
        { Hotspots, "bp3,Pz", "bp3,pz", Hotspots, "s1_w_抱枕", "hotspot 's1_w_抱枕' has the mark 'pz'; the only mark is 'Pz'" },
        { Stages, "第1页，抱枕。", " ", Stages, "s1,", "stage 's1' has no hint for its hidden thing" },

        // Ids and bubble names
        { Hotspots, "s1_w_脚印", "x1_w_脚印", Hotspots, "x1_w_脚印", "id 'x1_w_脚印' starts with no stage's key and '_'" },
        { S1, "s1_w_脚印", "x1_w_脚印", S1, "x1_w_脚印", "'x1_w_脚印' belongs to stage 's1' but does not start with 's1_'" },
        { Hotspots, "s2_w_阿羽,看,听,P1,s2_inv_鸦羽姑娘", "s2_w_阿羽,看,听,P1,s1_inv_鸦羽姑娘", Hotspots, "s2_w_阿羽", "'s1_inv_鸦羽姑娘' belongs to stage 's2' but does not start with 's2_'" },
        { Items, "s1_inv_浴盐,", "s1_inv_glass2_浴盐,", Items, "glass2", "'s1_inv_glass2_浴盐' holds 's2_', the prefix of another stage" },
        { S1, "s1_w_脚印", "s1_w_bus12_脚印", S1, "bus12", "'s1_w_bus12_脚印' holds 's12_', the prefix of another stage" },
        { S1, "\"s1_b2\"", "\"s1_b1\"", S1, "<Node name=\"s1_b1\" size=\"200,100\"><MangaSayDialogBehavior/><Node name=\"Text\" rect=\"stretch\"><Label fontSize=\"26\" minFontSize=\"14\" shrinkToFit=\"true\"/></Node></Node>\n      </Node>\n      <!--end P2", "bubble name 's1_b1' is used already on P1" },

        // Groups
        { S1, "<CanvasGroup/>", "", S1, "WidgetRoot", "P1's WidgetRoot has no CanvasGroup" },
        { S1, "<CanvasGroup/>", "<CanvasGroup interactable=\"false\"/>", S1, "WidgetRoot", "P1's WidgetRoot starts not interactable" },
        { S1, "(EndingWidgetRoot\" rect=\"stretch\">\\s*)<CanvasGroup/>", "$1<CanvasGroup blocksRaycasts=\"false\"/>", S1, "EndingWidgetRoot", "P3's EndingWidgetRoot starts letting taps through" },

        // Template, music and pictures
        { S2, ".*", null, Stages, "s2,", "stage 's2' has no template Prefabs/Stage/s2.xml" },
        { Stages, "Night", "CVLoop", Stages, "s1,", "stage 's1' plays CVLoop, the title's music" },
        { Stages, "Night", "Rain", Stages, "s1,", "stage 's1' plays 'Rain', which has no clip Audio/BGM/Rain" },
        { Stages, "Night", "", Stages, "s1,", "stage 's1' names no music" },
        { "UI/Truth/s1_ending2.svg", ".*", null, Endings, "s1_ending2", "ending 's1_ending2' has no picture UI/Truth/s1_ending2" },
        { "Stages/s1/fragments/s1_slot2_s1_ending3.svg", ".*", null, Slots, ",s1_ending3,s1_inv_稻草人", "'s1_slot2' fused for 's1_ending3' has no fragment picture Stages/s1/fragments/s1_slot2_s1_ending3" },

        // Chapters and totals
        { Chapters, "c2", "c3", Chapters, "c3", "chapter 'c3' stands where c2 should" },
        { Chapters, "s1,0", "s1,1", Chapters, "c1", "the first chapter needs 1 pieces; it needs none" },
        { Chapters, "s2,2", "s2,3", Chapters, "c2", "chapter 'c2' needs 3 pieces, but the chapters before it give only 3; it must open before everything is found" },
        { Chapters, "s2,2", "s1;s2,2", Chapters, "c2", "chapter 'c2' lists stage 's1', which 'c1' lists already" },
        { Chapters, "s2,2", ",2", Stages, "s2,", "stage 's2' is in no chapter" },
        { Stages, "s2,", "s3,", Stages, "s3,", "stage 's3' stands where s2 should; stages are s1, s2 ... without gaps" },
        { Endings, "s2_ending3,Ext2,浴盐。,秘方\n", "", Stages, "s2,", "stage 's2' has no ending 's2_ending3'" },
        { Endings, "s1_ending2,Ext1", "s1_ending2,Ext2", Endings, "s1_ending2", "ending 's1_ending2' is Ext2; it should be Ext1" },
        { Endings, "s2_ending1", "s1_ending4,Ext2,多。,多\ns2_ending1", Endings, "s1_ending4", "'s1_ending4' is not one of the endings of 's1' (s1_ending1, s1_ending2, s1_ending3)" },
        { Stages, "Night,Figma", "Night,Piece", Stages, "s1,", "stage 's1' unlocks a figure, so it hides Figma, not Piece" },

        // Texts that overflow their box even at the smallest letters, in the source or in a translation
        { Lines, "s1_b1,P1,热水器坏了。", "s1_b1,P1," + TooLong, Lines, "s1_d1", $"the zh text of 's1_d1' overflows bubble 's1_b1': \"{TooLong[..30]}…\"" },
        { "Config/TranslationConfig.csv", "The heater's broken.", TooLongEnglish, Lines, "s1_d1", $"the en text of 's1_d1' overflows bubble 's1_b1': \"{TooLongEnglish[..30]}…\"" },
        { Hotspots, "s1_w_阿羽,看,", "s1_w_阿羽," + TooLong + ",", Hotspots, "s1_w_阿羽", $"the zh observe text of 's1_w_阿羽' overflows the narration bar: \"{TooLong[..30]}…\"" },
        { Hotspots, "s1_w_脚印,看,", "s1_w_脚印," + FitsOnlyTheWideBar + ",", Hotspots, "s1_w_脚印", $"the zh observe text of 's1_w_脚印' overflows the bar beside the judge button: \"{FitsOnlyTheWideBar[..30]}…\"" },
        { Stages, "s1,汤,汤里多了什么？", "s1,汤," + TooLong, Stages, "s1,", $"the zh question of 's1' overflows the bar beside the judge button: \"{TooLong[..30]}…\"" },

        // Slot labels: every slot has one, translated, fitting its plate, naming no item and inside the panels
        { S2, "<Label text=\"水箱里有谁？\"[^>]*/>", "", S2, "s2_slot1", "slot 's2_slot1' has no label (patch Tag/Plate/Text with its question)" },
        { S1, "水箱里有谁？", "清洁剂在哪？", S1, "s1_slot1", "the label of 's1_slot1' names the item '清洁剂': \"清洁剂在哪？\"" },
        { "Config/TranslationConfig.csv", "Who is in the tank\\?", "", S1, "s1_slot1", "the label of 's1_slot1' has no en translation: \"水箱里有谁？\"" },
        { "Config/TranslationConfig.csv", "Who is in the tank\\?", TooLongEnglish, S1, "s1_slot1", $"the en label of 's1_slot1' overflows its plate: \"{TooLongEnglish[..30]}…\"" },
        { "Config/TranslationConfig.csv", "タンクにいるのはだれ？", "タンクの中にいたのはだれ？", S1, "s1_slot1", "the jp label of 's1_slot1' leaves \"れ？\" alone on its last line (shorten it or break it with \\n)" },
        { S1, "<Node name=\"s1_slot1\" size=\"160,160\">", "<Node name=\"s1_slot1\" size=\"160,160\" pos=\"0,-520\">", S1, "s1_slot1", "the label of 's1_slot1' reaches past the panels of P3 (patch Tag/Plate pos to move it)" },

        // The first stage, as the tutorial wants it
        { S1, "<!--end P3-->", "</Node><Node name=\"P4\" size=\"720,1100\">", S1, "\"Content\"", "the first stage has 4 pages; the tutorial needs 3" },
        { Items, "s1_inv_黑羽毛,黑羽毛\n", "", Stages, "s1,", "the first stage has 5 items; the tutorial needs 6" },
        { Chapters, "c1,公寓,s1,0\nc2,屋顶,s2,2", "c1,公寓,s2,0\nc2,屋顶,s1,2", Stages, "s1,", "the first stage is not in the first chapter" },
        { Hotspots, "P2,s1_inv_稻草人", "P2,s1_inv_黑羽毛", Hotspots, "s1_w_草人", "the tutorial wants 's1_w_草人' on P2 giving 's1_inv_稻草人'" },
        { Slots, "s1_slot2,s1_ending1,", "s1_slot2,s1_ending1,s1_inv_小黄鸭", Slots, "s1_slot2", "the tutorial wants 's1_slot2' to take nothing for 's1_ending1'" },
        { Hotspots, "s1_w_脚印,看,听,P3,,bp3,", "s1_w_脚印,看,听,P3,,bp3,Pz", Hotspots, "s1_w_脚印", "the first stage's hidden thing is on P3, where the tutorial judges" },
    };

    /// <summary>More than any of the stage's text boxes holds at its smallest letters.</summary>
    static readonly string TooLong = string.Concat(Enumerable.Repeat("热水器坏了，今晚没法洗澡。", 24));

    /// <summary>Fits the bar on its own, not beside the judge button of the last page.</summary>
    static readonly string FitsOnlyTheWideBar = string.Concat(Enumerable.Repeat("热水器坏了，今晚没法洗澡。", 6));

    /// <summary>
    /// The sentence has 30 characters with its closing space, so the text is 480 long and the
    /// [..30] in Broken, where the messages cut it, is exactly one sentence. The long texts hold no
    /// ASCII comma, which would split a sheet's column, and no $, which a regex replacement would
    /// read as a group. Broken is a property evaluated on each access, so it can use these fields
    /// although they are declared after it; a field initialised up there would still find them
    /// null.
    /// </summary>
    static readonly string TooLongEnglish = string.Concat(Enumerable.Repeat("The heater is broken tonight. ", 16));

    /// <summary>Both stages hide a figure.</summary>
    static readonly FigmaUnlock[] Figures = [new("var", "s1", 10), new("var", "s2", 15)];

    /// <summary>
    /// This is the ground for the cases below: as the plain fixture gives no fault at all, a fault
    /// found after an edit comes from that edit.
    /// </summary>
    [Fact]
    public void Stages_that_keep_every_rule_pass() => Assert.Empty(Faults(StageFixture.Files()));

    /// <summary>
    /// Takes a fresh fixture, makes the row's edit, finds the marker's line in the edited text and
    /// looks for the full message among the faults.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_reported_at_its_row_or_element(string file, string pattern, string? replacement, string faultFile, string marker, string problem)
    {
        var files = StageFixture.Files();
        // Regex.Replace returns the text unchanged when nothing matches, so a pattern that has
        // fallen behind the fixture would show up only as a missing fault. This check names the
        // pattern instead. In rows that remove a file the pattern is .*, which matches any text.
        Assert.Matches(pattern, files[file]);
        // The pattern is a regex, so an ASCII question mark needs a backslash, as in "tank\\?",
        // and a dot stops at a line's end unless (?s) is set. $1 puts back what the group caught:
        // "(s1e2.*?)s1_slot1" with "$1s1_slot2" changes the slot of badge s1e2 and leaves that of
        // s1e1, which has the same path, alone.
        if (replacement == null) files.Remove(file);
        else files[file] = Regex.Replace(files[file], pattern, replacement);
        var expected = $"{faultFile}:{LineOf(files[faultFile], marker)}: {problem}";
        // Contains, not Equal, because one edit can give several faults: replacing Night changes
        // the rows of both stages, and the case asks only about that of s1.
        Assert.Contains(expected, Faults(files));
    }

    static int LineOf(string text, string marker)
    {
        var at = text.IndexOf(marker, StringComparison.Ordinal);
        // IndexOf gives -1 for a missing marker, and the slice below would then throw without
        // saying which marker it was.
        Assert.True(at >= 0, $"'{marker}' is not in the fixture");
        return text[..at].Count(c => c == '\n') + 1;
    }

    List<string> Faults(Dictionary<string, string> files)
    {
        var content = Path.Combine(root, "content");
        // The folder is emptied first, so that a file taken out of the dictionary is gone from the
        // disk as well and cannot hide a missing-file fault.
        if (Directory.Exists(content)) Directory.Delete(content, recursive: true);
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // The game starts only when all files are written. Run is given the figures but no path,
        // so it depends on the game that is running on this folder.
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = content });
        // Figures names both stages, which is why their hiddentype must be Figma. ToList runs the
        // query before the host is disposed at the end of the method.
        return StageContentCheck.Run(Figures).Select(e => e.Message).ToList();
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
