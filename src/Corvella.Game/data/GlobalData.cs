using System.Text.Json.Serialization;
using Corvella.Game.Core;

namespace Corvella.Game.Data;

/// <summary>
/// The one player record: settings, progress, stamina and statistics. It changes in memory and reaches the disk
/// only through <see cref="Save"/>; the fields are written in this order under their own names.
/// </summary>
public sealed partial class GlobalData
{
    /// <summary>The record loaded for this run, or none before the start-up loads it.</summary>
    public static GlobalData? Instance { get; private set; }

    public string? UID;
    public int AgeRange = -1;
    public bool SkipAll = true;
    public float MessageSpeed = 20;
    public float AutoSpeed = 2;
    public float BgmVolum = 0.8f;
    public float SeVolum = 1;
    public float VoiceVolum = 1;
    public bool PrivacyConfirned;
    public int CommentFlag;

    /// <summary>The player's language, saved as its number.</summary>
    public LanguageSupported UserDefineLanguage = LanguageSupported.NotSet;

    public Dictionary<string, StageClearData> StageDataDic = new();
    public bool MasterMode = true;
    public Dictionary<string, int> CGFlag = new();
    public Dictionary<string, InventoryInfo> InventoryState = new();

    /// <summary>Timed stamina recovery still allowed today.</summary>
    public int DayAutoRecoverSta = NewRecordAllowance;

    /// <summary>Story variables; a missing key counts as 0.</summary>
    public Dictionary<string, int> StoryVars = new();

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public OffsetPropValueInt Sta = new(GlobalDB.InitSta);

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public PropValueInt Piece = new(0);

    public Dictionary<string, bool> FigmaState = new();
    public int FusionCount;
    public int FusionSuccessCount;
    public int JudgeCount;
    public int JudgeSuccessCount;

    /// <summary>Start of the current stamina recovery period, by the local clock.</summary>
    public DateTime RecoveryStartTime = DateTime.MinValue;

    public DateTime NextCutinAdTime = DateTime.MinValue;
    public bool CutinAdReward;
    public int DailyAdCount;

    /// <summary>Unlocked hints per stage as bits 1, 2 and 4.</summary>
    public Dictionary<string, int> HintShown = new();

    public DateTime localLoginDateTime = DateTime.MinValue;
    public DateTime NetworkLoginForDailyRewardDateTime = DateTime.MinValue;
    public DateTime NetworkLoginForStaDateTime = DateTime.MinValue;

    /// <summary>The allowance a new record starts with, below the daily refill until the first network day.</summary>
    public const int NewRecordAllowance = 30;

    [JsonIgnore]
    public readonly LivesManager StaLivesManager = new();

    /// <summary>The local date of the last network-time check; setting it saves the record.</summary>
    [JsonIgnore]
    public DateTime LocalLoginDateTime
    {
        get => localLoginDateTime;
        set
        {
            localLoginDateTime = value;
            Save();
        }
    }

    /// <summary>Whether every listed story variable is strictly greater than <paramref name="val"/>.</summary>
    public bool AreAllVarGeaterThan(string[] vars, int val) => vars.All(v => StoryVars.GetValueOrDefault(v) > val);

    public void SetAllVar(string[] vars, int val)
    {
        foreach (var v in vars) StoryVars[v] = val;
    }

    /// <summary>The item's state, created when it has none yet.</summary>
    public InventoryInfo GetInventoryState(string key)
    {
        if (!InventoryState.TryGetValue(key, out var info)) InventoryState[key] = info = new InventoryInfo();
        return info;
    }
}
