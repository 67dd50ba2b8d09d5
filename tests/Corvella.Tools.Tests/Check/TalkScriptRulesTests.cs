/*
 * Feeds short talk scripts to TalkScriptRules and checks which faults come back and at which line.
 * The constructor writes the voices, timelines, title scene, pictures and cut-ins that the scripts
 * refer to, and Faults stores a script under a key and runs the check over the whole tree. The key
 * matters: a small talk and the finale are held to different rules from other events. Each case
 * has its own folder, removed by Dispose.
 */
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

public sealed class TalkScriptRulesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-talk-").FullName;

    public TalkScriptRulesTests()
    {
        Write("Audio/Voice/v1.ogg", "x");
        Write("Audio/Voice/v2.ogg", "x");
        // Wait sends the signal "Flag" and Mute sends only "End", so Mute is the case of a
        // timeline that exists but never raises the flag.
        Write("Timelines/TimelineMisc/Wait.xml", "<Timeline><Signals><Signal time=\"1\" name=\"Flag\"/></Signals></Timeline>");
        Write("Timelines/TimelineMisc/Mute.xml", "<Timeline><Signals><Signal time=\"1\" name=\"End\"/></Signals></Timeline>");
        Write("Timelines/CG/Throw.xml", "<Timeline duration=\"2\"/>");
        Write("Scenes/Title.xml", "<Scene><Node name=\"Talk\"><TimelinePlayer/>"
            + "<TimelineSignalReceiver signalName=\"Flag\" reaction=\"/TitleScene#TitleSceneController.onTimelineFlagSet(1)\"/></Node></Scene>");
        Write("Prefabs/CG/Ends.xml", "<Node name=\"Ends\"><TimelinePlayer assetPath=\"Timelines/CG/Throw\" wrapMode=\"None\"/></Node>");
        Write("Prefabs/CG/Holds.xml", "<Node name=\"Holds\"><TimelinePlayer assetPath=\"Timelines/CG/Throw\"/></Node>");
        Write("Prefabs/Cutins/银钥匙细化.xml", "<Node name=\"银钥匙细化\"/>");
        // A cut-in may be a template of its own or a group id inside this atlas; Tidy shows one of
        // each.
        Write("Prefabs/Cutins/CutinAtlas.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"仰望星空派\"/></svg>");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    List<string> Faults(string key, string script)
    {
        // The same key overwrites the earlier script, but a new key leaves it in place, so a
        // second call with another key checks both scripts.
        Write($"Talk/{key}.talk", script);
        return [.. TalkScriptRules.Check(new TalkFiles(root)).Select(f => f.Message)];
    }

    const string Tidy = """
        @portrait 普通 阿羽-普通 to=C from=L
        @move C
        阿羽: 你好。  [v1]
        @timeline TimelineMisc/Wait
        @cutin 银钥匙细化 0,-40
        @cutin 仰望星空派 0,150
        @picture_play Prefabs/CG/Ends
        @picture_wait
        @picture_remove
        @portrait 气哭 阿羽-普通u to=+L from=L
        我: 嗯。
        """;

    [Fact]
    public void A_script_that_keeps_every_rule_has_no_fault() => Assert.Empty(Faults("event_目的地", Tidy));

    /// <summary>
    /// Each pair is a script and the fault text from the line number on. For example, "2: no stage
    /// anchor" becomes "Talk/event_目的地.talk:2: no stage anchor" in the test below.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "小何: 你好。", "1: unknown speaker \"小何\"" },
        { "旁白: 夜深了。  [v1]", "1: the narrator and nobody are never voiced" },
        { "阿羽: 你好。  [voice1]", "1: a voice key is v and a number" },
        { "阿羽: 你好。  [v9]", "1: no voice clip for \"v9\"" },
        { "阿羽: 你好。  [v1]\n阿羽: 再见。  [v1]", "2: voice \"v1\" is already used at Talk/event_目的地.talk:1" },
        { "@portrait 普通 阿羽-普通 to=X", "1: no stage anchor \"X\"" },
        { "@portrait 普通 阿羽-普通 from=+L", "1: from= is L, R or C" },
        { "@portrait 普通 阿u羽-普通", "1: picture \"阿u羽-普通\" has a \"u\" that is not the close-up suffix" },
        { "@portrait 普通 阿羽-普通\n@hop R+", "2: no stage anchor \"R+\"" },
        { "@cutin 金钥匙细化 185,250", "1: no cut-in \"金钥匙细化\"" },
        { "@picture Prefabs/CG/没有", "1: no picture template \"Prefabs/CG/没有\"" },
        { "@timeline TimelineMisc/Nowhere", "1: no timeline \"TimelineMisc/Nowhere\"" },
        { "@timeline TimelineMisc/Mute", "1: timeline \"TimelineMisc/Mute\" never sends the signal \"Flag\"" },
        { "@picture_wait", "1: @picture_wait with no @picture_play picture shown" },
        { "@picture Prefabs/CG/Ends\n@picture_wait", "2: @picture_wait with no @picture_play" },
        { "@picture_play Prefabs/CG/Holds\n@picture_wait", "2: picture \"Prefabs/CG/Holds\" must stop at its end" },
        { "@shake 1 10\n@portrait 普通 阿羽-普通", "1: 阿羽 must be shown with @portrait before she moves" },
        { "@portrait 普通 阿羽-普通\n@hide_wait\n@jump_center", "3: 阿羽 must be shown with @portrait before she moves" },
        { "@portrait 普通 阿羽-普通\n@wait x", "2: @wait: the seconds must be a number" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_reported_at_its_line(string script, string fault) =>
        Assert.Contains(Faults("event_目的地", script + "\n@portrait 普通 阿羽-普通"), f => f.Contains($"Talk/event_目的地.talk:{fault}", StringComparison.Ordinal));

    [Fact]
    public void The_title_must_turn_the_flag_signal_into_the_flag()
    {
        // Replaces the constructor's title scene, which has the receiver. The timeline itself does
        // send "Flag", so the missing receiver is the only fault left.
        Write("Scenes/Title.xml", "<Scene/>");
        Assert.Equal(["Talk/event_开场.talk:1: the title scene has no receiver that turns the signal \"Flag\" into onTimelineFlagSet(1)"],
            Faults("event_开场", "@timeline TimelineMisc/Wait\n@portrait 普通 阿羽-普通"));
    }

    [Fact]
    public void A_small_talk_has_only_lines_and_faces()
    {
        Assert.Equal(["Talk/smalltalk_A.talk:2: a small talk has only lines and @portrait"],
            Faults("smalltalk_A", "@portrait 普通 阿羽-普通\n@wait 1\n阿羽: 你好。  [v1]"));
    }

    public static TheoryData<string, string> Untidy => new()
    {
        { "@hide 0.3", "阿羽 is not shown" },
        { "@alpha 0", "阿羽 is faded out" },
        { "@main_stage off", "the main stage is off" },
        { "@vn_stage off", "the visual-novel stage is off" },
        { "@curtain_out 0.5", "the curtain is closed" },
        { "@color_fade clear black 1", "the colour layer is not clear" },
        { "@music_pause", "the music is paused" },
    };

    [Theory]
    [MemberData(nameof(Untidy))]
    public void A_script_must_leave_the_title_as_it_found_it(string step, string problem)
    {
        var script = $"@portrait 普通 阿羽-普通\n{step}\n旁白: 完。";
        Assert.Equal([$"Talk/event_目的地.talk:3: the script can end here while {problem}"], Faults("event_目的地", script));
        // The finale leaves the title for the credits, so it may end anyhow.
        Assert.DoesNotContain(Faults("event_朱色双瞳", script), f => f.Contains("event_朱色双瞳", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_answer_of_a_choice_and_the_question_are_ends_that_must_be_tidy()
    {
        var faults = Faults("event_开场", """
            @portrait 普通 阿羽-普通
            @choice
            > 好  => 好
            > 不好  => 不好
            *好
            @goto 完
            *不好
            @main_stage off
            *完
            @notify_question 要开启通知吗？
            @main_stage on
            """);
        Assert.Equal(
        [
            "Talk/event_开场.talk:10: the script can end here while the main stage is off",
        ], faults);
    }
}
