/*
 * Takes the record through load, spend, save and one frame on the headless platform rather than on
 * the in-memory fixture, then forgets the statics and loads again to show that the spent stamina
 * survived. GlobalData's state is static, so it is reset before, between and after.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class RecordOnDiskTests
{
    [Fact]
    public void The_record_loads_saves_and_ticks_on_the_game_platform()
    {
        GlobalData.ResetStatics();
        using var host = HeadlessHost.Start(() => { });
        GlobalDB.LoadConstantData();
        var paths = SavePaths.Default;

        GlobalData.GameGlobalLoad();
        var record = GlobalData.Instance!;
        record.Sta -= 5;
        record.StoryVars["第一次"] = 1;
        record.Save();
        host.Step(0.05);
        record.UpdateFrame();

        var storage = host.Storage;
        // Creating the record already saved it into the extra file, so the explicit save lands in
        // the main one, which must carry the later time.
        Assert.Equal([paths.Extra, paths.Main], new[] { paths.Main, paths.Extra }.OrderBy(storage.GetLastWriteTimeUtc));
        var text = System.Text.Encoding.UTF8.GetString(storage.Read(paths.Main)!);
        Assert.Contains("\"第一次\": 1", text);
        Assert.False(storage.FileExists(paths.Main + ".tmp"));
        Assert.Equal(3600 - 0.05, record.StaLivesManager.SecondsToNextLife, precision: 3);
        GlobalData.ResetStatics();
        GlobalData.GameGlobalLoad();
        Assert.Equal(15, GlobalData.Instance!.Sta.GetValue());
        GlobalData.ResetStatics();
    }
}
