namespace Corvella.Game.Title;

/// <summary>One line of the title character with the face and standing picture she says it with.</summary>
public sealed record TitleLine(string Face, string Tachie, string Text, string Voice);

/// <summary>The title character's fixed lines: greetings, lines after a stage and lines before one.</summary>
public static class TitleLines
{
    public const string Speaker = "阿羽";
    public const string Normal = "阿羽-普通";
    public const string LooseHair = "阿羽-散发";

    public static TitleLine Greeting(bool cleared) => cleared
        ? new("普通", LooseHair, "晚上好，遇到了什么有趣的事情了吗？", "v157")
        : new("小高兴", Normal, "欢迎光临，鸦羽姑娘营业中！", "v158");

    static readonly string[] FromStageTexts = ["接下来打算做什么呢？", "呜——肚子饿了……我想吃鱼丸粗面。", "要在附近休息一下吗？"];
    static readonly string[] FromStageFaces = ["普通", "委屈", "普通"];

    public static int FromStageCount => FromStageTexts.Length;

    /// <summary>One of the lines after a stage, chosen by <paramref name="r"/>.</summary>
    public static TitleLine FromStage(int r, bool cleared) => cleared
        ? new("普通", LooseHair, FromStageTexts[r], "v" + (217 + r))
        : new(FromStageFaces[r], Normal, FromStageTexts[r], "v" + (1 + r));

    public const int LaunchCount = 2;

    /// <summary>The line before a stage starts; <paramref name="r"/> picks one of two before the game is cleared.</summary>
    public static TitleLine Launch(int r, bool cleared) => cleared
        ? new("高兴", LooseHair, "让我们开始吧！", "v159")
        : r == 0
            ? new("高兴", Normal, "完美时间！", "v4")
            : new("高兴", Normal, "知道你按捺不住了！让我们开始吧！", "v5");

    /// <summary>The small-talk scripts that can play, by whether the game is cleared.</summary>
    public static readonly string[] SmallTalksBefore = ["smalltalk_A", "smalltalk_B", "smalltalk_C"];
    public static readonly string[] SmallTalksAfter = ["smalltalk_D", "smalltalk_E"];
}
