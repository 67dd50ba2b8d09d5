/*
 * Checks the hint dialog's three tabs: the answer and two hidden endings. Open loads the dialog at
 * the title and waits out its animation, and Shown reduces the open tab to one string, either its
 * text or the unlock button covering it. What a tab shows depends on the stage record and on the
 * bits in HintShown, where 1 opens the answer, 2 the first hidden ending and 4 the second. The
 * tests set up those two sources, switch tabs by clicking, and compare the outcome with HintTexts.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Tests.Options;
using Corvella.Game.Tests.Panels;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Stage;

public class HintDialogTests
{
    static HintDialogBehavior Open(HeadlessHost host, string stage)
    {
        var dialog = Utils.LoadPrefabAndGetComp<HintDialogBehavior>(HintDialogBehavior.TemplatePath, Dialogs.SceneRoot)!;
        dialog.ShowDialog(stage);
        host.RunFor(Dialogs.AnimationsDone);
        return dialog;
    }

    /// <summary>What the open tab shows: its text, or the unlock button when it is covered.</summary>
    static string Shown(HintDialogBehavior d)
    {
        // Activity is asked of the whole hierarchy, because a button or text that is active itself
        // can still sit under a hidden parent.
        var buttons = new[] { d.unlockAnswerBtn!, d.unlockHidden1Btn!, d.unlockHidden2Btn! }.Where(b => b.Node.ActiveInHierarchy).ToArray();
        var text = d.descText!.Node.ActiveInHierarchy ? d.descText.Text : null;
        // One button without text, or text without a button, adds up to 1. Both at once give 2 and
        // neither gives 0, and each of these fails the test here.
        Assert.True(buttons.Length + (text == null ? 0 : 1) == 1, "a tab shows either its text or one unlock button");
        return text ?? "locked:" + buttons[0].Node.Name;
    }

    [Fact]
    public void The_first_stage_shows_every_hint_of_a_new_record_without_unlocking()
    {
        using var host = Menus.AtTitle();
        var dialog = Open(host, "s1");
        // Built apart from the dialog, so the comparison also shows that the dialog displays these
        // texts unchanged.
        var texts = HintTexts.Build("s1");

        Assert.Equal(texts.Answer, Shown(dialog));
        Assert.Contains("鸦羽姑娘", texts.Answer);
        host.Click(dialog.hintHidden1Toggle!.Node);
        Assert.Equal(texts.Hidden1, Shown(dialog));
        Assert.Equal(HintDialogBehavior.TabSound, Menus.LastUiSound);
        host.Click(dialog.hintHidden2Toggle!.Node);
        Assert.Equal(texts.Hidden2, Shown(dialog));
        Assert.True(dialog.descText!.Fits);
        host.Click(dialog.answerToggle!.Node);
        Assert.Equal(texts.Answer, Shown(dialog));
    }

    [Fact]
    public void Unlocking_a_tab_shows_its_text_saves_the_bit_and_keeps_it_for_the_next_opening()
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        // With the entry removed, opening the dialog has to create it with no bits set; the check
        // below would throw if the key were still missing.
        record.HintShown.Remove("s2");
        var dialog = Open(host, "s2");
        Assert.Equal(0, record.HintShown["s2"]);
        Assert.Equal("locked:UnlockAnswer", Shown(dialog));
        Assert.Equal("显示真相的达成条件<br>显示怪手位置", dialog.unlockAnswerBtn!.Node.Find("Cost")!.GetComponent<Corvella.Engine.Text.Label>()!.Text);

        host.Click(dialog.hintHidden2Toggle!.Node);
        Assert.Equal("locked:UnlockHidden2", Shown(dialog));
        host.Click(dialog.unlockHidden2Btn!.Node);
        host.Step();

        Assert.Equal(dialog.hintHidden2Str, Shown(dialog));
        // Only the bit of the third tab is set, so the record and the saved file hold 4, and the
        // answer tab is still covered when it is opened again.
        Assert.Equal(HintDialogBehavior.Hidden2Bit, record.HintShown["s2"]);
        Assert.Contains("\"s2\": 4", SavedFiles.Text(host.Storage));
        Assert.Equal(HintDialogBehavior.UnlockSound, Menus.LastUiSound);
        Assert.True(dialog.CG.Interactable);
        host.Click(dialog.answerToggle!.Node);
        Assert.Equal("locked:UnlockAnswer", Shown(dialog));

        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(dialog.IsDestroyed);
        // The first dialog is destroyed, so the new one can know of the unlocked tab only from the
        // record.
        var again = Open(host, "s2");
        host.Click(again.hintHidden2Toggle!.Node);
        Assert.Equal(HintTexts.Build("s2").Hidden2, Shown(again));
    }

    /// <summary>
    /// Truth and hidden thing together show the answer as solved even with no bit set. If either is
    /// missing, bit 1 decides: 0 leaves the unlock button and 1 shows the text.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, "<align=center>已判明</align>")]
    [InlineData(true, false, 0, "locked:UnlockAnswer")]
    [InlineData(true, false, 1, "answer")]
    [InlineData(false, true, 1, "answer")]
    public void The_answer_is_solved_only_with_the_truth_and_the_hidden_thing(bool truth, bool hidden, int bits, string expected)
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        record.HintShown["s2"] = bits;
        record.StageDataDic["s2"].Achievement["s2_ending1"] = truth;
        record.StageDataDic["s2"].HiddenGot = hidden;
        var dialog = Open(host, "s2");

        Assert.Equal(expected == "answer" ? dialog.answerStr : expected, Shown(dialog));
    }

    /// <summary>
    /// A missing ending wins over an unlocked tab, as the first row has bit 2 set and still reads
    /// as absent, and a reached ending needs no bit. For an open ending, 4 belongs to the other tab
    /// and leaves this one covered, while 6 is 4 + 2 and opens it.
    /// </summary>
    [Theory]
    [InlineData("absent", 2, "<align=center>不存在</align>")]
    [InlineData("reached", 0, "<align=center>已判明</align>")]
    [InlineData("open", 4, "locked:UnlockHidden1")]
    [InlineData("open", 6, "hint")]
    public void A_hidden_ending_tab_is_absent_solved_covered_or_open(string state, int bits, string expected)
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        var achievement = record.StageDataDic["s2"].Achievement;
        // Absent means that the achievement has no entry; an entry that is false stands for an
        // ending that exists but is not reached yet.
        if (state == "absent") achievement.Remove("s2_ending2");
        else achievement["s2_ending2"] = state == "reached";
        record.HintShown["s2"] = bits;
        var dialog = Open(host, "s2");

        host.Click(dialog.hintHidden1Toggle!.Node);

        Assert.Equal(expected == "hint" ? dialog.hintHidden1Str : expected, Shown(dialog));
    }

    [Fact]
    public void The_texts_follow_the_language_of_the_game()
    {
        // The language is chosen at boot, before any dialog exists, because the texts are built in
        // the language of the running game.
        using var host = Game.Boot("en-GB");
        host.ReachTitle();
        var dialog = Open(host, "s1");

        Assert.StartsWith("<gradient=紫>Fuse</gradient>\nSlot A: ", dialog.answerStr, StringComparison.Ordinal);
        Assert.DoesNotContain("鸦羽姑娘", dialog.answerStr);
        Assert.Equal(dialog.answerStr, Shown(dialog));
        Assert.Empty(BasePanelBehavior.OpenPanels("CommonUI"));
    }
}
