/*
 * Feeds HintTexts small tables held in memory and compares the texts it builds for each kind of
 * ending. The constructor resets the shared statics, sets the language and loads the tables in
 * that order, and Dispose resets the statics again so that nothing leaks into other tests. Each
 * expected string joins a list of slots with a list of pages, and the answer also names the hidden
 * thing.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

/// <summary>The hint texts of a small stage "k" whose tables hold the awkward cases; another stage "x" must stay out.</summary>
public sealed class HintTextsTests : IDisposable
{
    /// <summary>
    /// A row with an empty id continues the one above it, so k_slot1 has three endings and its
    /// second has no items.
    /// </summary>
    static readonly Dictionary<string, string> Sheets = new()
    {
        ["Config/StageConfig.csv"] = "id,title,question,bgm,hiddentype,hiddenhint\nk,题,问,CVLoop,Figma,沙发下\nx,题,问,CVLoop,Piece,别处\n",
        ["Config/EndingConfig.csv"] = "id,endingcatagory,desc,title\nk_ending1,Truth,,\nk_ending2,Ext1,,\nk_ending3,Ext2,,\nx_ending1,Truth,,\n",
        ["Config/InvConfig.csv"] = "id,name\nk_inv_a,苹果\nk_inv_b,梨\nk_inv_c,桃\nk_inv_d,枣\nx_inv_z,钥匙\n",
        // slot5 comes first and names the third ending first; slot6 follows slot2 in the first ending.
        ["Config/SlotConfig.csv"] = "id,ending,inv\n"
            + "k_slot5,k_ending3,k_inv_c\n"
            + "k_slot1,k_ending1,k_inv_a;k_inv_b\n,k_ending2,\n,k_ending3,k_inv_a\n"
            + "k_slot2,k_ending1,k_inv_b\n"
            + "k_slot6,k_ending1,k_inv_d\n"
            + "x_slot1,x_ending1,x_inv_z\n",
        // Page P2 is met first; P1 twice, once without an item; "kk_" is not stage k; k_inv_d lies on no page.
        ["Config/WidgetConfig.csv"] = "id,see,hear,page,inv,beep,extra\n"
            + "k_w1,看,听,P2,k_inv_b,,\nk_w2,看,听,P1,k_inv_a,,\nk_w3,看,听,P1,,,\nk_w4,看,听,P1,k_inv_b,,\n"
            + "k_w5,看,听,P3,k_inv_c,,\nkk_w6,看,听,P4,k_inv_a,,\nx_w1,看,听,P1,x_inv_z,,\n",
        ["Config/ChapterConfig.csv"] = "id,title,senarios,req\n",
        ["Config/DialogConfig.csv"] = "id,dialog,page,desc,beep\n",
    };

    public HintTextsTests()
    {
        GameStatics.Reset();
        TmpData.CreateNew();
        TmpData.Instance!.Language = LanguageSupported.ZHCN;
        // A file that is not in the table above comes back as null rather than throwing.
        GlobalDB.LoadConstantData(file => Sheets.GetValueOrDefault(file));
    }

    public void Dispose() => GameStatics.Reset();

    const string Fuse = "<gradient=紫>合成</gradient>\n";
    const string Fragments = "\n<gradient=蓝>记忆碎片:</gradient>\n";

    [Fact]
    public void The_answer_lists_each_slot_with_its_letter_the_pages_of_its_items_and_the_hidden_thing()
    {
        // Slots 1, 2 and 6 name the first ending. Slot 6 repeats the letter B of the slot before
        // it. The pear is needed by two slots but appears once per page, and the date, lying on no
        // page, appears only in the slot list.
        var texts = HintTexts.Build("k");

        Assert.Equal(
            Fuse + "插槽A:苹果+梨\n插槽B:梨\n插槽B:枣\n"
            + Fragments + "P2:梨\nP1:苹果,梨\n"
            + "\n<gradient=紫>隐藏怪手:</gradient>\n沙发下\n",
            texts.Answer);
    }

    [Fact]
    public void A_slot_without_items_is_empty_and_a_first_slot_without_a_digit_has_no_letter()
    {
        // Slots follow the slot table, so slot 5 with its peach comes first, but pages follow the
        // hotspot table, so P1 with the apple stands before P3.
        var texts = HintTexts.Build("k");

        Assert.Equal(Fuse + "插槽A:空\n" + Fragments, texts.Hidden1);
        Assert.Equal(Fuse + "插槽:桃\n插槽A:苹果\n" + Fragments + "P1:苹果\nP3:桃\n", texts.Hidden2);
    }

    [Theory]
    [InlineData("x", true, false)]
    [InlineData("nothing", false, false)]
    public void A_stage_gets_texts_only_for_the_endings_its_slots_name(string stage, bool hasAnswer, bool hasHidden)
    {
        var texts = HintTexts.Build(stage);

        Assert.Equal(hasAnswer, texts.Answer.Length > 0);
        Assert.Equal(hasHidden, texts.Hidden1.Length > 0 || texts.Hidden2.Length > 0);
        Assert.DoesNotContain("苹果", texts.Answer);
    }
}
