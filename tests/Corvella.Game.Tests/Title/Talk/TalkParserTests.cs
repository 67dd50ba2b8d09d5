/*
 * Checks how TalkParser turns script text into steps, labels and error messages, without a running
 * game. Steps are compared by value, so a changed field or default shows up as a mismatch. Single
 * lines go through One, while scripts with labels, choices or odd line ends go through Parse. Both
 * use the same made-up key and path, and the fault messages are expected to begin with that path.
 */
using System.Numerics;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

public class TalkParserTests
{
    static TalkScript Parse(string text) => TalkParser.Parse("t", "Talk/t.talk", text);

    /// <summary>
    /// Fails unless the text yields exactly one step, so a line that is dropped or split in two is
    /// caught as well.
    /// </summary>
    static TalkStep One(string line) => Assert.Single(Parse(line).Steps);

    public static TheoryData<string, TalkStep> Steps => new()
    {
        { "阿羽|？？: 你终于来了。  [v17]", new LineStep(1, "阿羽|？？", "你终于来了。", "v17") },
        { "旁白: 时间：深夜。", new LineStep(1, "旁白", "时间：深夜。", null) },
        { "-: 要开启通知吗？<sprite=0>", new LineStep(1, null, "要开启通知吗？<sprite=0>", null) },
        { "我: [笑] 好。", new LineStep(1, "我", "[笑] 好。", null) },
        { "@portrait 生气 阿羽-普通 to=C from=L", new PortraitStep(1, "生气", "阿羽-普通", "C", "L", 0.5f) },
        { "@portrait 普通 阿羽-散发u 0", new PortraitStep(1, "普通", "阿羽-散发u", null, "C", 0) },
        { "@hide 0", new HideStep(1, "C", 0, false) },
        { "@hide_wait", new HideStep(1, "C", 0.5f, true) },
        { "@alpha 0", new AlphaStep(1, 0, 0.5f) },
        { "@move L", new MoveStep(1, "L", 0.5f) },
        { "@jump_center nowait", new JumpCenterStep(1, false) },
        { "@hop +R", new HopStep(1, "+R", false, MotionLead.Complete) },
        { "@hop C wait keep", new HopStep(1, "C", true, MotionLead.Keep) },
        { "@tilt -10 3", new TiltStep(1, -10, 3, MotionLead.Complete) },
        { "@shake 1 10,10 kill", new ShakeStep(1, 1, new Vector2(10, 10), MotionLead.Kill) },
        { "@shake 1.5 20", new ShakeStep(1, 1.5f, new Vector2(20, 20), MotionLead.Complete) },
        { "@cutin 银钥匙细化 0,-40", new CutInStep(1, "银钥匙细化", new Vector2(0, -40)) },
        { "@cutin_alpha 1", new CutInAlphaStep(1, 1, 0.5f) },
        { "@hide_panel", new HidePanelStep(1, 0.3f) },
        { "@music none 2", new MusicStep(1, null, 2) },
        { "@music_resume", new MusicPauseStep(1, true, 1) },
        { "@curtain_out 1.5 white", new CurtainStep(1, true, 1.5f, true) },
        { "@curtain_in 0.5", new CurtainStep(1, false, 0.5f, false) },
        { "@color_fade clear black 1", new ColorFadeStep(1, TalkColor.Clear, TalkColor.Black, 1) },
        { "@picture_play Prefabs/CG/扔钥匙", new PictureStep(1, "Prefabs/CG/扔钥匙", true) },
        { "@main_stage move", new MainStageStep(1, MainStageAction.Move) },
        { "@vn_stage off", new VnStageStep(1, false) },
        { "@notify_question 要开启通知吗？ 仅一次。", new NotifyQuestionStep(1, "要开启通知吗？ 仅一次。") },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_kind_of_line_reads_into_its_step(string line, TalkStep expected) => Assert.Equal(expected, One(line));

    [Fact]
    public void Labels_point_at_the_step_after_them_and_answers_at_their_labels()
    {
        var script = Parse("""
            # the choice of the opening
            @choice
            > 还不是朋友<sprite=24>  => 朋友
            > 吃我吧  => 吃我
            *朋友
            阿羽: 好。  [v32]
            @goto 之后

            *吃我
            阿羽: 哦？  [v33]
            *之后
            阿羽: 那么。  [v35]
            """);

        var choice = Assert.IsType<ChoiceStep>(script.Steps[0]);
        Assert.Equal([new ChoiceOption(3, "还不是朋友<sprite=24>", "朋友"), new ChoiceOption(4, "吃我吧", "吃我")], choice.Options);
        Assert.Equal(new Dictionary<string, int> { ["朋友"] = 1, ["吃我"] = 3, ["之后"] = 4 }, script.Labels);
        Assert.Equal(5, script.Steps.Count);
    }

    public static TheoryData<string, int, string> Faults => new()
    {
        { "阿羽 说了一句话", 1, "a line is \"speaker: text\"" },
        { "\n\n阿 羽: 你好", 3, "must be one word" },
        { "阿羽:   [v1]", 1, "no text" },
        { "@dance 3", 1, "unknown step \"@dance\"" },
        { "@wait", 1, "@wait: needs the seconds" },
        { "@wait soon", 1, "must be a number" },
        { "@move C 0.5 fast", 1, "unexpected \"fast\"" },
        { "@portrait 普通 阿羽-普通 at=C", 1, "unknown option \"at\"" },
        { "@cutin 银钥匙细化 40", 1, "written x,y" },
        { "@color_fade clear pink 1", 1, "not \"pink\"" },
        { "@shake 1 10 keep kill", 1, "exclude each other" },
        { "@main_stage up", 1, "not \"up\"" },
        { "@notify_question", 1, "needs its text" },
        { "> 吃我吧 => 吃我", 1, "must follow @choice" },
        { "@choice\n阿羽: 嗯。", 1, "at least one" },
        { "@choice\n> 吃我吧 吃我\n*吃我", 2, "\"> text => label\"" },
        { "@choice\n> 好 => 无处", 2, "no label \"无处\"" },
        { "*甲\n阿羽: 嗯。\n*甲", 3, "already defined on line 1" },
        { "*回头\n阿羽: 嗯。\n@goto 回头", 3, "only jump forward" },
        { "*原地\n@goto 原地", 2, "only jump forward" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_its_file_and_line(string text, int line, string problem)
    {
        var e = Assert.Throws<ContentException>(() => Parse(text));
        Assert.StartsWith($"Talk/t.talk:{line}: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Windows_line_ends_and_a_byte_order_mark_read_the_same()
    {
        // A byte order mark left in would become part of the speaker's name, and a leftover
        // carriage return part of the text. The final line break adds no step.
        var script = Parse("\uFEFF旁白: 一。\r\n@wait 1\r\n");
        Assert.Equal([new LineStep(1, "旁白", "一。", null), new WaitStep(2, 1)], script.Steps);
    }
}
