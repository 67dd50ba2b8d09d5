using Corvella.Game.Core;

namespace Corvella.Game.Data;

/// <summary>The game's tuning constants and its content tables, read once at start-up and never changed after.</summary>
public static partial class GlobalDB
{
    /// <summary>Stamina granted by one bonus offer.</summary>
    public const int StaBonus = 15;

    /// <summary>Stamina of a new player.</summary>
    public const int InitSta = 20;

    /// <summary>Timed recovery stops at this stamina; other gains may go past it.</summary>
    public const int StaLimit = 20;

    /// <summary>Stamina one judgement costs.</summary>
    public const int StaRequire = 5;

    public const int BacklogMax = 30;

    public const int SCREEN_WIDTH = 720;

    public const int SCREEN_HEIGHT = 1440;

    /// <summary>The language every text is written in, and the key of every translation.</summary>
    public const LanguageSupported DefaultLanguage = LanguageSupported.ZHCN;

    /// <summary>Timed recovery allowed per day, given back by the daily reset.</summary>
    public const int StaAutoRecoveryLimit = 40;

    /// <summary>Seconds per point of timed recovery.</summary>
    public const int StaAutoRecoveryRate = 3600;

    /// <summary>Daily limit of bonus offers; kept with the record's counter.</summary>
    public const int DailyAdMax = 8;

    /// <summary>Host of the terms and privacy pages; set from the game's settings.</summary>
    public static string PagesHost { get; set; } = "example.com";

    public static string TermsUrl => $"http://{PagesHost}/terms.html";

    public static string PrivacyUrl => $"http://{PagesHost}/privacy_en.html";
}
