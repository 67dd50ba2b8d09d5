/*
 * Boots the stage scene through SlotStage and checks a slot's tag in its node tree, where either
 * the plate with the question or the icon is active. Slot 1's question is patched into the fixture
 * page in Chinese, so other languages must come from translation. Each test opens its own stage
 * and disposes it, which shuts down the host.
 */
using Corvella.Engine.Text;
using Corvella.Game.Stage;
using static Corvella.Game.Tests.Stage.SlotStage;

namespace Corvella.Game.Tests.Stage;

/// <summary>A slot's label: its question in the player's language while the slot is empty, the icon where it has none.</summary>
public class SlotLabelTests
{
    [Theory]
    [InlineData("zh-CN", "谁开过冰箱？")]
    [InlineData("zh-TW", "誰開過冰箱？")]
    [InlineData("en-GB", "Who opened the fridge?")]
    [InlineData("ja-JP", "冷蔵庫を\n開けたのはだれ？")]
    public void A_labelled_slot_shows_its_question_translated_and_a_slot_without_one_keeps_the_icon(string language, string question)
    {
        // The language is fixed at boot, so each row needs a fresh stage.
        using var stage = Open(language: language);
        var labelled = Tag(stage, Slot1);
        Assert.True(labelled.plate!.ActiveInHierarchy);
        Assert.False(labelled.icon!.ActiveSelf);
        Assert.Equal(question, labelled.text!.Text);
        Assert.True(labelled.text.Fits);

        // The page gives slot 2 no label text.
        var bare = Tag(stage, Slot2);
        Assert.True(bare.icon!.ActiveInHierarchy);
        Assert.False(bare.plate!.ActiveSelf);
    }

    [Fact]
    public void The_label_goes_with_the_first_item_in_and_comes_back_when_the_last_goes_out()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        var plate = Tag(stage, Slot1).plate!;
        stage.Fill(Slot1, A, B);
        Assert.False(plate.ActiveInHierarchy);

        // A click on the frame takes out one item: two held, one left, then none.
        stage.Host.Click(slot.frameRect!.WorldCenter);
        Assert.False(plate.ActiveInHierarchy);
        stage.Host.Click(slot.frameRect.WorldCenter);
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal("谁开过冰箱？", plate.Find("Text")!.GetComponent<Label>()!.Text);
    }

    static SlotTagBehavior Tag(SlotStage stage, string slot) => stage.Slot(slot).tagRect!.GetComponent<SlotTagBehavior>()!;
}
