namespace Corvella.Game.Data;

/// <summary>The content tables and the fixed maps; every map lists its entries in the order they were added.</summary>
public static partial class GlobalDB
{
    public static OrderedDictionary<string, ChapterConfigData> ChapterData { get; private set; } = new();

    public static OrderedDictionary<string, DialogConfigData> DialogData { get; private set; } = new();

    public static OrderedDictionary<string, InvConfigData> InvData { get; private set; } = new();

    /// <summary>The stages in sheet order; its keys also seed the stage records of a new player.</summary>
    public static OrderedDictionary<string, StageConfigData> StageData { get; private set; } = new();

    public static OrderedDictionary<string, WidgetConfigData> WidgetData { get; private set; } = new();

    public static OrderedDictionary<string, StageSlotData> SlotData { get; private set; } = new();

    public static OrderedDictionary<string, StageEndingData> EndingData { get; private set; } = new();

    /// <summary>The figures in the order the collection pages show them.</summary>
    public static OrderedDictionary<string, FigmaUnlock> FigmaCost { get; } = new();

    /// <summary>The typewriter beep of each speaker.</summary>
    public static readonly IReadOnlyDictionary<string, string> VoiceDefault = new OrderedDictionary<string, string>
    {
        ["鸦羽姑娘"] = "bp1",
        ["阿羽"] = "bp1",
        ["我"] = "bp6",
        ["终焉小姐"] = "bp2",
        ["旁白"] = "bp3",
    };

    public static readonly IReadOnlyDictionary<string, BgmClips> BgmConfig = new OrderedDictionary<string, BgmClips>
    {
        ["CVLoop"] = new("CVIntro", "CVLoop"),
        ["CVFin"] = new("CVIntro", "CVFin"),
    };

    /// <summary>Texts of the stage top bar's random bonus, rarest first; {0} is the amount.</summary>
    public static readonly IReadOnlyList<string> AdBonusDesc =
    [
        "<align=left>居然是白碎<bounce><rainb>UR</rainb></bounce>广告！<br>概率：＜1%，开发者都没刷到过，好好奇！<br><br><bounce><rainb>本次限定！</rainb></bounce><gradient=蓝>额外</gradient>获得<sprite=0> × <gradient=蓝><size=35>{0}</size></gradient>！</align>",
        "<align=left>哇！是<bounce><rainb>SSR</rainb></bounce>广告！<br>概率：5%，是什么内容呢？<br><br><bounce><rainb>本次限定！</rainb></bounce><gradient=蓝>额外</gradient>获得<sprite=0> × <gradient=蓝><size=35>{0}</size></gradient>！</align>",
        "<align=left>好运！<br><bounce>本次限定！</bounce><gradient=蓝>额外</gradient>获得<sprite=0> × <gradient=蓝><size=35>{0}</size></gradient>！</align>",
    ];

    static readonly (string Id, FigmaUnlock Unlock)[] figures =
    [
        ("F7", new("code", null, 0)),
        ("F1", new("var", "s1", 10)),
        ("F2", new("var", "s8", 15)),
        ("F4", new("var", "s2", 15)),
        ("F5", new("var", "s9", 15)),
        ("F3", new("piece", "90", 5)),
    ];
}
