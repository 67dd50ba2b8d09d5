/*
 * Checks how the controller chooses between the two global save files and that a save lands in the
 * one that is newer afterwards. Stamp writes small files with fixed write times into the host's
 * storage, so the choice does not hang on the real clock. The second test saves for real and reads
 * the file back as text.
 */
using System.Text;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Core;

/// <summary>The controller's doors to the two save files.</summary>
public class SaveDoorTests
{
    static readonly DateTime Earlier = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Later = Earlier.AddMinutes(5);

    /// <summary>
    /// A null time means that the file does not exist, and such a file counts as older than one
    /// that does. With equal times both questions get b.sav, so newer and older can name the same
    /// file.
    /// </summary>
    [Theory]
    [InlineData("later", "earlier", "a.sav", "b.sav")]
    [InlineData("earlier", "later", "b.sav", "a.sav")]
    [InlineData("earlier", "earlier", "b.sav", "b.sav")]
    [InlineData(null, "earlier", "b.sav", "a.sav")]
    [InlineData("later", null, "a.sav", "b.sav")]
    public void Newer_and_older_go_by_write_time_and_equal_times_give_the_second(string? first, string? second, string newer, string older)
    {
        using var host = Game.Boot();
        Stamp("a.sav", first);
        Stamp("b.sav", second);
        Assert.Equal(newer, GlobalBehavior.GetNewerFile("a.sav", "b.sav"));
        Assert.Equal(older, GlobalBehavior.GetOlderFile("a.sav", "b.sav"));
    }

    static void Stamp(string path, string? when)
    {
        // Leaves the file unwritten, which makes the missing-file cases of the theory.
        if (when == null) return;
        var storage = Runtime.Platform.Storage;
        storage.Write(path, "{}"u8);
        // The time is set after the write, since writing would give the file a new time.
        storage.SetLastWriteTimeUtc(path, when == "later" ? Later : Earlier);
    }

    [Fact]
    public void Saving_through_the_controller_writes_the_change_into_what_is_then_the_newer_file()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var global = Game.Global;
        GlobalData.Instance!.FusionCount = 41;

        GlobalBehavior.GameGlobalSave();

        // Asked only after the save, because saving can change which of the two files is the newer
        // one.
        var newer = GlobalBehavior.GetNewerFile(global.SaveGlobalPath, global.SaveGlobalPathEx);
        var text = Encoding.UTF8.GetString(Runtime.Platform.Storage.Read(newer)!);
        Assert.Contains("\"FusionCount\": 41", text);
        Assert.Equal(new SavePaths("Saves", "Saves/global.sav", "Saves/global_ex.sav"), global.SavePaths);
    }
}
