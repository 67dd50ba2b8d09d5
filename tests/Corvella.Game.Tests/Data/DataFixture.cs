using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

/// <summary>
/// A clock, a data folder in memory, the stage table with three stages, and a record of every log line; the
/// game's statics are forgotten before and after.
/// </summary>
sealed class DataFixture : IDisposable
{
    public const string StageSheet = "id,title,question,bgm,hiddentype,hiddenhint\ns1,一,问,CVLoop,Figma,\ns2,二,问,CVLoop,Piece,\ns24,终,问,CVFin,Piece,\n";

    public static readonly SavePaths Paths = SavePaths.Default;

    readonly Log.Sink sink;

    public DataFixture()
    {
        GlobalData.ResetStatics();
        GlobalDB.LoadConstantData(file => file == "Config/StageConfig.csv" ? StageSheet : HeaderOnly(file));
        Storage = new MemoryStorage(() => Clock.UtcNow);
        sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.AddSink(sink);
    }

    /// <summary>The clock's first local reading (the time zone is UTC).</summary>
    public static readonly DateTime StartTime = new(2026, 3, 2, 9, 0, 0);

    public ManualClock Clock { get; } = new(DateTime.SpecifyKind(StartTime, DateTimeKind.Utc));

    public MemoryStorage Storage { get; }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    /// <summary>Loads the record as the start-up does, from the files now in storage.</summary>
    public GlobalData Load()
    {
        GlobalData.ResetStatics();
        GlobalData.GameGlobalLoad(new SaveFiles(Storage, Paths, Clock));
        return GlobalData.Instance!;
    }

    /// <summary>Writes a record, shaped by <paramref name="setup"/>, as the only save file, then loads it.</summary>
    public GlobalData LoadWith(Action<GlobalData> setup)
    {
        PutRecord(setup);
        return Load();
    }

    /// <summary>Leaves a record, shaped by <paramref name="setup"/>, as the only save file, as a previous run would.</summary>
    public void PutRecord(Action<GlobalData> setup)
    {
        var record = new GlobalData { UID = "00000000-0000-0000-0000-000000000001" };
        setup(record);
        Storage.Put(Paths.Main, GlobalDataJson.Serialize(record), Clock.UtcNow);
    }

    /// <summary>The empty files the controller makes before the first load.</summary>
    public void PutEmptyFiles()
    {
        Storage.Put(Paths.Main, "", Clock.UtcNow);
        Storage.Put(Paths.Extra, "", Clock.UtcNow);
    }

    static string? HeaderOnly(string file) => file switch
    {
        "Config/ChapterConfig.csv" => "id,title,senarios,req\n",
        "Config/DialogConfig.csv" => "id,dialog,page,desc,beep\n",
        "Config/EndingConfig.csv" => "id,endingcatagory,desc,title\n",
        "Config/InvConfig.csv" => "id,name\n",
        "Config/SlotConfig.csv" => "id,ending,inv\n",
        "Config/WidgetConfig.csv" => "id,see,hear,page,inv,beep,extra\n",
        _ => null,
    };

    public void Dispose()
    {
        Log.RemoveSink(sink);
        GlobalData.ResetStatics();
    }
}
