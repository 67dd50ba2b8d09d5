/*
 * Builds the texts of a content folder, keyed by path, for StageRuleTests to alter and write to
 * disk. Files fills in the sheets, then adds a template and pictures for each stage key. Each
 * repeats a block of rows for both keys, and Template puts a stage's pages together from Hotspot,
 * Badge and SlotLabel. The same ids appear in sheets, templates and picture names, so a renamed id
 * has to change in all of them.
 */
namespace Corvella.Tools.Tests.Check;

/// <summary>
/// A content folder with two small stages that keep every stage rule: the first one laid out as the tutorial wants
/// it. Each page's end is marked, so that a test can add a part to it.
/// </summary>
static class StageFixture
{
    /// <summary>
    /// Every call builds a new dictionary, so a test can edit or remove entries without touching
    /// another test's files.
    /// </summary>
    public static Dictionary<string, string> Files()
    {
        // In SlotConfig a row without an id goes on with the slot above it, and a row without
        // items lists an ending for which the slot has no recipe. In ChapterConfig c2 asks for 2
        // pieces because c1 gives 3 and the next chapter must open before all of them are found.
        var files = new Dictionary<string, string>
        {
            ["Config/StageConfig.csv"] = """
                id,title,question,bgm,hiddentype,hiddenhint
                s1,汤,汤里多了什么？,Night,Figma,第1页，抱枕。
                s2,袜子,袜子去哪儿了？,Night,Figma,第1页，抱枕。
                """,
            ["Config/ChapterConfig.csv"] = """
                id,title,senarios,req
                c1,公寓,s1,0
                c2,屋顶,s2,2
                """,
            ["Config/InvConfig.csv"] = "id,name\n" + Each(k => $"""
                {k}_inv_鸦羽姑娘,鸦羽姑娘
                {k}_inv_清洁剂,清洁剂
                {k}_inv_稻草人,稻草人
                {k}_inv_小黄鸭,小黄鸭
                {k}_inv_浴盐,浴盐
                {k}_inv_黑羽毛,黑羽毛
                """),
            ["Config/WidgetConfig.csv"] = "id,see,hear,page,inv,beep,extra\n" + Each(k => $"""
                {k}_w_阿羽,看,听,P1,{k}_inv_鸦羽姑娘,bp1,
                {k}_w_小黄鸭,看,听,P1,{k}_inv_小黄鸭,bp3,
                {k}_w_抱枕,看,听,P1,,bp3,Pz
                {k}_w_洗洁精,看,听,P2,{k}_inv_清洁剂,bp3,
                {k}_w_草人,看,听,P2,{k}_inv_稻草人,bp3,
                {k}_w_浴盐,看,听,P2,{k}_inv_浴盐,bp3,
                {k}_w_水龙头,看,听,P2,{k}_inv_黑羽毛,bp3,
                {k}_w_脚印,看,听,P3,,bp3,
                """),
            ["Config/DialogConfig.csv"] = "id,dialog,page,desc,beep\n" + Each(k => $"""
                {k}_d1,{k}_b1,P1,热水器坏了。,bp6
                {k}_d2,{k}_b2,P2,汤怪怪的。,bp6
                """),
            ["Config/SlotConfig.csv"] = "id,ending,inv\n" + Each(k => $"""
                {k}_slot1,{k}_ending1,{k}_inv_鸦羽姑娘
                ,{k}_ending2,{k}_inv_鸦羽姑娘;{k}_inv_清洁剂
                ,{k}_ending3,
                {k}_slot2,{k}_ending1,
                ,{k}_ending2,
                ,{k}_ending3,{k}_inv_稻草人;{k}_inv_浴盐
                """),
            ["Config/EndingConfig.csv"] = "id,endingcatagory,desc,title\n" + Each(k => $"""
                {k}_ending1,Truth,真相。,月下
                {k}_ending2,Ext1,泡泡。,泡泡
                {k}_ending3,Ext2,浴盐。,秘方
                """),
            ["Audio/BGM/Night.ogg"] = "",
            ["Config/TranslationConfig.csv"] = """
                key,zhtw,en,jp
                热水器坏了。,熱水器壞了。,The heater's broken.,給湯器がこわれた。
                水箱里有谁？,水箱裡有誰？,Who is in the tank?,タンクにいるのはだれ？
                锅里放了什么？,鍋裡放了什麼？,What went into the pot?,おなべに何が入ったの？
                """,
            // The bar that says observe and hear texts and the question, with the text box the stage sizes.
            ["Prefabs/UI/NarrationBar.xml"] = """
                <Node name="NarrationBar" size="720,160">
                  <Node name="Bar" rect="stretch">
                    <Node name="Text" rect="left" size="510,92"><Label fontSize="30" minFontSize="16" shrinkToFit="true"/></Node>
                  </Node>
                </Node>
                """,
        };
        foreach (var k in Keys)
        {
            files[$"Prefabs/Stage/{k}.xml"] = Template(k);
            // One group for each item of InvConfig, under the item's full id, since an item's
            // picture is looked up by that id inside its stage's atlas.
            files[$"UI/Inventory/{k}_inventory_atlas.svg"] = Svg(string.Concat(
                new[] { "鸦羽姑娘", "清洁剂", "稻草人", "小黄鸭", "浴盐", "黑羽毛" }.Select(n => $"<g id=\"{k}_inv_{n}\"/>")));
            for (var e = 1; e <= 3; e++) files[$"UI/Truth/{k}_ending{e}.svg"] = Svg("");
            // These pairs are the rows of SlotConfig that have items; each such recipe needs a
            // fragment picture and a badge. For s1, the pair (2, 3) gives
            // Stages/s1/fragments/s1_slot2_s1_ending3.svg.
            foreach (var (slot, ending) in new[] { (1, 1), (1, 2), (2, 3) })
                files[$"Stages/{k}/fragments/{k}_slot{slot}_{k}_ending{ending}.svg"] = Svg("");
        }
        return files;
    }

    /// <summary>
    /// A further key would also need its own rows in StageConfig and ChapterConfig, which are
    /// written out by hand and not through Each.
    /// </summary>
    static readonly string[] Keys = ["s1", "s2"];

    /// <summary>
    /// A raw string ends without a line break, so one is added after each stage's block; without it
    /// the last row of s1 would run into the first of s2.
    /// </summary>
    static string Each(Func<string, string> rows) => string.Concat(Keys.Select(k => rows(k) + "\n"));

    static string Svg(string body) => $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">{body}</svg>";

    /// <summary>A bubble's text box, set as the game's bubbles set it.</summary>
    const string BubbleText = """<Node name="Text" rect="stretch"><Label fontSize="26" minFontSize="14" shrinkToFit="true"/></Node>""";

    /// <summary>A slot's label on its plate, sized as the game's slot template sizes it.</summary>
    static string SlotLabel(string text) =>
        $"""<Node name="Tag" size="180,180"><Node name="Plate" size="224,64"><Node name="Text" rect="stretch" size="-24,-10"><Label text="{text}" fontSize="20" minFontSize="14" shrinkToFit="true"/></Node></Node></Node>""";

    /// <summary>
    /// The picture, the button and a size above zero are what make a hotspot tappable. All hotspots
    /// share one position, which no rule minds.
    /// </summary>
    static string Hotspot(string name) =>
        $"""<Node name="{name}" rect="topLeft" pos="10,-10" size="100,100"><Image/><Button/><WidgetBehavior/></Node>""";

    /// <summary>
    /// The digits in a badge's name are those of the slot and the ending, not of the stage: s2e3 is
    /// slot 2 with ending 3, and both stages have one. The slot path starts at the template's root,
    /// so renaming Content, P3 or SlotRoot breaks it. The button stands on the badge itself,
    /// because a tap switches Content off.
    /// </summary>
    static string Badge(string name, string slot) =>
        $"""<Node name="{name}" size="100,100"><Button/><EndingWidgetBehavior slot="/Content/P3/SlotRoot/{slot}"/><Node name="Content"/></Node>""";

    /// <summary>
    /// The hotspots on each page repeat the page column of WidgetConfig: three on P1, four on P2,
    /// one on P3. Slots and badges stand on the last page, which has no DialogRoot because bubbles
    /// never play there.
    /// </summary>
    static string Template(string k) => $"""
        <Node name="{k}" rect="stretch">
          <Node name="Content" rect="left" size="0,1100">
            <Node name="P1" size="720,1100">
              <Node name="WidgetRoot" rect="stretch">
                <CanvasGroup/>
                {Hotspot(k + "_w_阿羽")}
                {Hotspot(k + "_w_小黄鸭")}
                {Hotspot(k + "_w_抱枕")}
              </Node>
              <Node name="DialogRoot" rect="stretch">
                <Node name="{k}_b1" size="200,100"><MangaSayDialogBehavior/>{BubbleText}</Node>
              </Node>
              <!--end P1-->
            </Node>
            <Node name="P2" size="720,1100">
              <Node name="WidgetRoot" rect="stretch">
                <CanvasGroup/>
                {Hotspot(k + "_w_洗洁精")}
                {Hotspot(k + "_w_草人")}
                {Hotspot(k + "_w_浴盐")}
                {Hotspot(k + "_w_水龙头")}
              </Node>
              <Node name="DialogRoot" rect="stretch">
                <Node name="{k}_b2" size="200,100"><MangaSayDialogBehavior/>{BubbleText}</Node>
              </Node>
              <!--end P2-->
            </Node>
            <Node name="P3" size="720,1100">
              <Node name="WidgetRoot" rect="stretch">
                <CanvasGroup/>
                {Hotspot(k + "_w_脚印")}
              </Node>
              <Node name="SlotRoot" rect="stretch">
                <Node name="{k}_slot1" size="160,160"><MangaSlotBehavior/>{SlotLabel("水箱里有谁？")}</Node>
                <Node name="{k}_slot2" size="160,160"><MangaSlotBehavior/>{SlotLabel("锅里放了什么？")}</Node>
              </Node>
              <Node name="EndingWidgetRoot" rect="stretch">
                <CanvasGroup/>
                {Badge("s1e1", k + "_slot1")}
                {Badge("s1e2", k + "_slot1")}
                {Badge("s2e3", k + "_slot2")}
              </Node>
              <!--end P3-->
            </Node>
          </Node>
        </Node>
        """;
}
