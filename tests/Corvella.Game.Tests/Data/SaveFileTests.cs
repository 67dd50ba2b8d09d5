/*
 * Checks how a record is chosen, saved and recovered when it lives in two files, main and extra.
 * Tests seed the in-memory storage through DataFixture, load, and then inspect the record, the
 * file texts and the log. A save goes to the file that does not hold the current good record, so a
 * failed write leaves that record alone, and damaged text is kept under a ".broken-" name before
 * its file is replaced. Write times decide which file is tried first, so the tests set them with
 * care.
 */
using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class SaveFileTests
{
    static readonly string Main = DataFixture.Paths.Main;
    static readonly string Extra = DataFixture.Paths.Extra;

    /// <summary>
    /// SetValue applies the stored offset, so the text loads back as the same plain stamina.
    /// </summary>
    static string RecordText(int stamina)
    {
        // A period that starts now, so that loading grants no stamina.
        var record = new GlobalData { UID = "00000000-0000-0000-0000-00000000000a", RecoveryStartTime = DataFixture.StartTime };
        record.Sta.SetValue(stamina);
        return GlobalDataJson.Serialize(record);
    }

    [Fact]
    public void A_first_start_creates_a_record_and_saves_it_into_the_extra_file()
    {
        using var fixture = new DataFixture();
        fixture.PutEmptyFiles();

        var record = fixture.Load();

        // One "too short" line per empty file, then the creation; Take(3) leaves later log lines
        // free to change.
        Assert.Equal(["LoadFromFile:File too short", "LoadFromFile:File too short", "No valid globalData,create new one"],
            fixture.Messages.Take(3));
        Assert.Equal(GlobalDB.InitSta, record.Sta.GetValue());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", record.UID);
        // The first save goes to the extra file, so the main one stays empty. The path check below
        // also shows that no temporary file remains and that empty files are not kept aside as
        // broken.
        Assert.Equal("", fixture.Storage.TextOf(Main));
        Assert.Contains($"\"myValue\": {GlobalDB.InitSta + OffsetPropValueInt.StoredOffset}", fixture.Storage.TextOf(Extra));
        Assert.Equal(fixture.Clock.Now, record.RecoveryStartTime);
        Assert.Equal([Extra, Main], fixture.Storage.Paths.Order());
    }

    [Fact]
    public void Saves_take_turns_and_the_last_one_is_what_loads_even_with_the_clock_set_back()
    {
        using var fixture = new DataFixture();
        fixture.PutEmptyFiles();
        var record = fixture.Load();

        // Loading saved into the extra file, so 11 goes to the main file and 12 back to the extra
        // one.
        record.Sta.SetValue(11);
        record.Save();
        Assert.Contains("\"myValue\": " + (11 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Main));
        // With the clock three days back, a plain timestamp would make the newest save look older
        // than the one before it. The save has to give its file a time later than the other's, or
        // the next load would return 11 instead of 12.
        fixture.Clock.UtcNow = fixture.Clock.UtcNow.AddDays(-3);
        record.Sta.SetValue(12);
        record.Save();
        Assert.Contains("\"myValue\": " + (12 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Extra));
        Assert.True(fixture.Storage.GetLastWriteTimeUtc(Extra) > fixture.Storage.GetLastWriteTimeUtc(Main));

        Assert.Equal(12, fixture.Load().Sta.GetValue());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_file_never_costs_the_good_one(bool brokenIsNewer)
    {
        using var fixture = new DataFixture();
        var now = fixture.Clock.UtcNow;
        fixture.Storage.Put(Main, RecordText(9), now);
        // Equal times make the extra file the one tried first.
        fixture.Storage.Put(Extra, "{ \"Sta\": { \"myVal", brokenIsNewer ? now.AddMinutes(1) : now);

        // The broken extra file is tried first in both cases, and 9 is then loaded from the main
        // file. The save of 8 must therefore replace the broken file, after its text is kept
        // aside, and leave the 9 where it is.
        var record = fixture.Load();
        record.Sta.SetValue(8);
        record.Save();

        Assert.Contains("\"myValue\": " + (9 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Main));
        Assert.Contains("\"myValue\": " + (8 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Extra));
        var aside = Assert.Single(fixture.Storage.Paths, p => p.StartsWith(Extra + ".broken-", StringComparison.Ordinal));
        Assert.Equal("{ \"Sta\": { \"myVal", fixture.Storage.TextOf(aside));
        Assert.Equal(8, fixture.Load().Sta.GetValue());
    }

    [Fact]
    public void With_both_files_damaged_both_are_kept_aside_before_a_new_record_is_saved()
    {
        using var fixture = new DataFixture();
        fixture.Storage.Put(Main, "garbage that is not json", fixture.Clock.UtcNow);
        // "{}" is valid JSON but is not accepted as a record, so it is treated as damage and kept.
        // Both copies must exist straight after Load, with no explicit save.
        fixture.Storage.Put(Extra, "{}", fixture.Clock.UtcNow);

        var record = fixture.Load();

        Assert.Equal(GlobalDB.InitSta, record.Sta.GetValue());
        var kept = fixture.Storage.Paths.Where(p => p.Contains(".broken-")).Select(fixture.Storage.TextOf).Order(StringComparer.Ordinal);
        Assert.Equal(["garbage that is not json", "{}"], kept);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        using var fixture = new DataFixture();
        var failures = new List<string>();
        // The main file is newer but throws when read, so loading falls back to the 5 in the extra
        // file. The next save is then due to go to the main file, whose contents cannot be copied
        // aside, so it has to fail rather than destroy the 14.
        fixture.Storage.Put(Main, RecordText(14), fixture.Clock.UtcNow.AddMinutes(1));
        fixture.Storage.Put(Extra, RecordText(5), fixture.Clock.UtcNow);
        fixture.Storage.Unreadable.Add(Main);

        var record = fixture.Load();
        GlobalData.SaveFailed += failures.Add;
        record.Save();
        record.Save();

        Assert.Equal(5, record.Sta.GetValue());
        Assert.Contains("\"myValue\": " + (14 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Main));
        Assert.Contains("\"myValue\": " + (5 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(Extra));
        // Two saves in a row fail: each is logged as an error, but SaveFailed is raised only for
        // the first.
        Assert.Single(failures);
        Assert.True(GlobalData.LastSaveFailed);
        Assert.Equal(2, fixture.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Save failed", StringComparison.Ordinal)));

        // Once it reads again, a copy is kept and the save goes through.
        fixture.Storage.Unreadable.Clear();
        record.Save();
        Assert.False(GlobalData.LastSaveFailed);
        var aside = Assert.Single(fixture.Storage.Paths, p => p.StartsWith(Main + ".broken-", StringComparison.Ordinal));
        Assert.Contains("\"myValue\": " + (14 + OffsetPropValueInt.StoredOffset), fixture.Storage.TextOf(aside));
    }

    /// <summary>
    /// Fifteen cases: three named faults and "cut 0" to "cut 11".
    /// </summary>
    public static TheoryData<string> Interruptions => ["move", "full", "read-only", .. Enumerable.Range(0, CutPoints).Select(i => $"cut {i}")];

    /// <summary>Points across the record's length at which a write is cut short.</summary>
    const int CutPoints = 12;

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_save_cut_short_leaves_the_last_completed_record_loadable(string interruption)
    {
        using var fixture = new DataFixture();
        fixture.PutEmptyFiles();
        var record = fixture.Load();
        // The first save went to the extra file, so 7 goes to the main one and the interrupted
        // save of 3 is aimed at the extra one. That leaves 7 as the last completed record.
        record.Sta.SetValue(7);
        record.Save();
        var failures = 0;
        GlobalData.SaveFailed += _ => failures++;

        record.Sta.SetValue(3);
        // Measured after stamina is set to 3 and in UTF-8 bytes, because the storage cuts by bytes
        // and the text must be the one about to be written.
        Interrupt(fixture.Storage, interruption, System.Text.Encoding.UTF8.GetByteCount(GlobalDataJson.Serialize(record)));
        record.Save();

        Assert.Equal(1, failures);
        Assert.Equal(7, fixture.Load().Sta.GetValue());
        // A cut write or a failed rename can leave a temporary file behind; it must be gone by the
        // time the record has been loaded again.
        Assert.DoesNotContain(fixture.Storage.Paths, p => p.EndsWith(".tmp", StringComparison.Ordinal));

        // The next save, with the disk well again, goes through.
        fixture.Storage.ReadOnly = fixture.Storage.Full = fixture.Storage.FailMove = false;
        // CutWriteAfter needs no reset above, since the storage clears it when it cuts a write.
        var again = fixture.Load();
        again.Sta.SetValue(4);
        again.Save();
        Assert.Equal(4, fixture.Load().Sta.GetValue());
    }

    static void Interrupt(MemoryStorage storage, string how, int length)
    {
        switch (how)
        {
            case "move": storage.FailMove = true; break;
            case "full": storage.Full = true; break;
            case "read-only": storage.ReadOnly = true; break;
            // Multiplies before dividing to keep the fraction: for 1200 bytes "cut 3" stops after
            // 1200 * 3 / 12 = 300. "cut 0" stores nothing, and "cut 11" still falls short of the
            // full length, so each cut really fails.
            default: storage.CutWriteAfter = length * int.Parse(how["cut ".Length..]) / CutPoints; break;
        }
    }

    public static TheoryData<string> DamagedFiles
    {
        get
        {
            var good = RecordText(6);
            // Mixes well-formed JSON that is not an object, members of the wrong type, a number
            // too large for an int, garbled characters and 5000 unclosed braces. Each has to end
            // as a failed load, not as an exception that escapes.
            var data = new TheoryData<string>
            {
                "null", "[]", "42", "\"a string of some length\"", "{\"Sta\": \"plenty\", \"UID\": \"u\"}",
                "{\"StageDataDic\": [1, 2, 3], \"UID\": \"u\"}", "{\"RecoveryStartTime\": \"yesterday\"}",
                "{\"Sta\": {\"myValue\": 1e40}}", "{\"Piece\": {\"myValue\": true}}", "{\"StageDataDic\": {\"s1\": {\"Clear\": null}}}",
                "\u0000\u00ff\ufffd\ud7ff garbled ÿÿÿÿ", new string('{', 5000),
            };
            // Takes prefixes of 11, 108, 205 and so on characters. The full length is excluded, so
            // the closing brace is always missing and no prefix is a complete object.
            for (var cut = 11; cut < good.Length; cut += 97) data.Add(good[..cut]);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_newer_file_falls_back_to_the_older_one(string damaged)
    {
        using var fixture = new DataFixture();
        fixture.Storage.Put(Main, RecordText(6), fixture.Clock.UtcNow);
        // Five minutes newer, so the damaged file is tried first. The expected 6 differs from a
        // new record's starting stamina, so it can only come from the older file.
        fixture.Storage.Put(Extra, damaged, fixture.Clock.UtcNow.AddMinutes(5));

        var record = fixture.Load();

        Assert.Equal(6, record.Sta.GetValue());
        Assert.Contains("LoadFromFile:DeserializeObject success", fixture.Messages);
    }

    [Fact]
    public void A_record_older_than_a_stage_or_holding_nulls_gains_what_it_lacks_and_keeps_the_rest()
    {
        using var fixture = new DataFixture();
        // Covers four stage cases: s1 has only some endings, s2 is null, s24 is absent, and s9 is
        // not in the stage table.
        fixture.Storage.Put(Main, """
            {
              "UID": "u-1",
              "StageDataDic": { "s1": { "Clear": true, "Achievement": { "s1_ending2": true, "s1_secret": true } }, "s2": null, "s9": { "Achievement": null } },
              "InventoryState": { "刀": null, "信": { "Got": true } },
              "StoryVars": null, "HintShown": null, "FigmaState": null, "CGFlag": null, "Sta": null, "Piece": null
            }
            """, fixture.Clock.UtcNow);

        var record = fixture.Load();

        var s1 = record.StageDataDic["s1"];
        Assert.True(s1.Clear);
        // Missing endings are added as false, while the earned one and the unknown "s1_secret"
        // stay. Stage s9 has no table row to fill it from, so its null achievements become an
        // empty set.
        Assert.Equal(new Dictionary<string, bool> { ["s1_ending1"] = false, ["s1_ending2"] = true, ["s1_ending3"] = false, ["s1_secret"] = true },
            s1.Achievement);
        Assert.Equal(["s24_ending1"], record.StageDataDic["s24"].Achievement.Keys);
        Assert.Equal(3, record.StageDataDic["s2"].Achievement.Count);
        Assert.Empty(record.StageDataDic["s9"].Achievement);
        // A null inventory entry is dropped, null dictionaries become empty, and null numbers
        // return to their starting values.
        Assert.Equal(["信"], record.InventoryState.Keys);
        Assert.Equal((0, 0, 0), (record.StoryVars.Count, record.HintShown.Count, record.FigmaState.Count + record.CGFlag.Count));
        Assert.Equal((GlobalDB.InitSta, 0), (record.Sta.GetValue(), record.Piece.GetValue()));
        Assert.Equal("u-1", record.UID);
    }

    [Fact]
    public void A_record_without_an_id_gets_one_and_is_saved_at_once()
    {
        using var fixture = new DataFixture();
        fixture.Storage.Put(Main, "{ \"JudgeCount\": 3 }", fixture.Clock.UtcNow);

        var record = fixture.Load();

        // A GUID with hyphens has 36 characters. JudgeCount carried into the extra file shows that
        // the loaded record itself was completed and saved, not replaced by a new one.
        Assert.Equal(36, record.UID!.Length);
        Assert.Contains(record.UID, fixture.Storage.TextOf(Extra));
        Assert.Contains("\"JudgeCount\": 3", fixture.Storage.TextOf(Extra));
    }
}
