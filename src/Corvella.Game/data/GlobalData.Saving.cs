using Corvella.Engine;

namespace Corvella.Game.Data;

/// <summary>Loading the record at start-up and writing it whole after each change.</summary>
public sealed partial class GlobalData
{
    static SaveFiles? files;
    static bool saveFailureTold;

    /// <summary>
    /// Raised when a save could not be written, once until a save succeeds again, so the interface can tell the
    /// player; the game goes on and the next save tries again.
    /// </summary>
    public static event Action<string>? SaveFailed;

    /// <summary>True while the last save attempt failed.</summary>
    public static bool LastSaveFailed { get; private set; }

    /// <summary>Loads the record from the newer good save file, else the other, else creates and saves a new one.</summary>
    public static void GameGlobalLoad(SavePaths? paths = null) =>
        GameGlobalLoad(new SaveFiles(Runtime.Platform.Storage, paths ?? SavePaths.Default, Runtime.Platform.Clock));

    internal static void GameGlobalLoad(SaveFiles saveFiles)
    {
        files = saveFiles;
        var record = saveFiles.Load();
        if (record == null)
        {
            Log.Info("No valid globalData,create new one");
            CreateNew();
            return;
        }
        Instance = record;
        record.Repair(GlobalDB.StageData.Keys);
        record.UpdateData();
    }

    /// <summary>Makes a new record the loaded one, with the defaults of a new player, and saves it.</summary>
    public static void CreateNew()
    {
        Instance ??= new GlobalData();
        Instance.SetDefault();
        Instance.Save();
    }

    /// <summary>Writes the whole record; a failure is logged and reported, and the record stays in memory.</summary>
    public void Save()
    {
        if (files == null)
        {
            Log.Error("Save: the record was not loaded through GameGlobalLoad, so there is nowhere to write it");
            return;
        }
        var text = GlobalDataJson.Serialize(this);
        if (text.Length <= SaveFiles.MinRecordLength) return;
        if (files.Write(text, out var problem))
        {
            LastSaveFailed = false;
            saveFailureTold = false;
            return;
        }
        LastSaveFailed = true;
        Log.Error($"Save failed: {problem}");
        if (saveFailureTold) return;
        saveFailureTold = true;
        SaveFailed?.Invoke(problem ?? "");
    }

    /// <summary>The defaults of a new player: a fresh id, the first figures locked, the first stage's hints open, every stage's record.</summary>
    public void SetDefault()
    {
        UID = Guid.NewGuid().ToString();
        foreach (var figure in DefaultFigures) FigmaState[figure] = false;
        HintShown[FirstStage] = AllHints;
        foreach (var stage in GlobalDB.StageData.Keys) StageDataDic.TryAdd(stage, NewStageRecord(stage));
        UpdateData();
        Sta.SetValue(GlobalDB.InitSta);
    }

    /// <summary>After a load or a reset: an id when the record has none, then the stamina timer.</summary>
    public void UpdateData()
    {
        if (string.IsNullOrEmpty(UID))
        {
            UID = Guid.NewGuid().ToString();
            Save();
        }
        WireStaminaTimer();
    }

    /// <summary>Forgets the record and its files, so a fresh game can start in the same process.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        files = null;
        saveFailureTold = false;
        LastSaveFailed = false;
        SaveFailed = null;
    }
}
