/*
 * Fixes the text form of a saved record: the exact output for a new player, a round trip that
 * loses nothing, and what reading tolerates. The tests call GlobalDataJson directly; DataFixture
 * supplies the stage table and clock where a record must first go through loading. Renaming,
 * reordering or adding a saved member, or changing a default, breaks the comparison with
 * NewPlayerFile.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Data;

public class SaveFormatTests
{
    /// <summary>A new player's record with one story variable set, exactly as the file holds it.</summary>
    const string NewPlayerFile = """
{
  "UID": "5f0c2d9e-1b7a-4c3e-9f21-0a8b6c4d2e17",
  "AgeRange": -1,
  "SkipAll": true,
  "MessageSpeed": 20,
  "AutoSpeed": 2,
  "BgmVolum": 0.8,
  "SeVolum": 1,
  "VoiceVolum": 1,
  "PrivacyConfirned": false,
  "CommentFlag": 0,
  "UserDefineLanguage": 4,
  "StageDataDic": {
    "s1": {
      "Clear": false,
      "DialogViewd": false,
      "HiddenGot": false,
      "Achievement": {
        "s1_ending1": false,
        "s1_ending2": false,
        "s1_ending3": false
      }
    },
    "s2": {
      "Clear": false,
      "DialogViewd": false,
      "HiddenGot": false,
      "Achievement": {
        "s2_ending1": false,
        "s2_ending2": false,
        "s2_ending3": false
      }
    },
    "s24": {
      "Clear": false,
      "DialogViewd": false,
      "HiddenGot": false,
      "Achievement": {
        "s24_ending1": false
      }
    }
  },
  "MasterMode": true,
  "CGFlag": {},
  "InventoryState": {},
  "DayAutoRecoverSta": 30,
  "StoryVars": {
    "event_开场": 1
  },
  "Sta": {
    "myValue": {OFFSET}
  },
  "Piece": {
    "myValue": 0
  },
  "FigmaState": {
    "F1": false,
    "F2": false,
    "F3": false,
    "F4": false,
    "F5": false
  },
  "FusionCount": 0,
  "FusionSuccessCount": 0,
  "JudgeCount": 0,
  "JudgeSuccessCount": 0,
  "RecoveryStartTime": "2026-03-02T09:00:00",
  "NextCutinAdTime": "0001-01-01T00:00:00",
  "CutinAdReward": false,
  "DailyAdCount": 0,
  "HintShown": {
    "s1": 7
  },
  "localLoginDateTime": "0001-01-01T00:00:00",
  "NetworkLoginForDailyRewardDateTime": "0001-01-01T00:00:00",
  "NetworkLoginForStaDateTime": "0001-01-01T00:00:00"
}
""";

    [Fact]
    public void A_new_players_record_is_written_in_the_file_form()
    {
        using var fixture = new DataFixture();
        fixture.PutEmptyFiles();
        var record = fixture.Load();
        // Loading generates an id, so a fixed one is set to make the text repeatable. The stages
        // come from the fixture's table and RecoveryStartTime from its clock at 09:00.
        record.UID = "5f0c2d9e-1b7a-4c3e-9f21-0a8b6c4d2e17";
        record.StoryVars["event_开场"] = 1;

        var text = GlobalDataJson.Serialize(record);

        // The stored stamina is computed, so the expected text follows the two constants. The
        // match is exact: indentation, key order and unescaped Chinese characters all count.
        Assert.Equal(NewPlayerFile.Replace("{OFFSET}", (GlobalDB.InitSta + OffsetPropValueInt.StoredOffset).ToString()), text);
    }

    [Fact]
    public void A_record_read_back_writes_the_same_text()
    {
        using var fixture = new DataFixture();
        // The values differ from the defaults, so a member lost in writing or reading would show
        // up.
        var record = fixture.LoadWith(r =>
        {
            r.StoryVars["game_clear"] = 1;
            r.Sta.SetValue(33);
            r.Piece.SetValue(12);
            r.UserDefineLanguage = LanguageSupported.EN;
            r.BgmVolum = 0.35f;
            r.StageDataDic["s1"] = new StageClearData { Clear = true, Achievement = { ["s1_ending2"] = true } };
            r.InventoryState["旧钥匙"] = new InventoryInfo { Got = true };
            r.NetworkLoginForStaDateTime = new DateTime(2026, 3, 1, 0, 0, 1, 250);
        });
        var text = GlobalDataJson.Serialize(record);

        var back = GlobalDataJson.Parse(text, out var problem)!;

        Assert.Null(problem);
        // Comparing the two texts covers every member that is written, including those not
        // asserted one by one below.
        Assert.Equal(text, GlobalDataJson.Serialize(back));
        Assert.Equal((33, 12, LanguageSupported.EN), (back.Sta.GetValue(), back.Piece.GetValue(), back.UserDefineLanguage));
        // The language is written as its number, not its name, and 250 milliseconds appear as
        // ".25" without the trailing zero.
        Assert.Contains("\"UserDefineLanguage\": 3,", text);
        Assert.Contains("\"旧钥匙\": {", text);
        Assert.Contains("\"NetworkLoginForStaDateTime\": \"2026-03-01T00:00:01.25\"", text);
    }

    [Fact]
    public void Reading_takes_any_order_ignores_unknown_keys_and_leaves_missing_members_at_their_defaults()
    {
        // No fixture is needed, because Parse alone does not go through loading: nothing fills in
        // stages or starts a recovery period, so RecoveryStartTime stays at MinValue. MasterMode
        // is given as false because its default is true. An empty "Sta" object keeps the starting
        // stamina rather than becoming zero.
        var record = GlobalDataJson.Parse("""
            { "Piece": { "myValue": 4 }, "Colour": "red", "MasterMode": false, "Sta": {}, "UID": "x" }
            """, out _)!;

        Assert.Equal((4, false, "x"), (record.Piece.GetValue(), record.MasterMode, record.UID));
        Assert.Equal(GlobalDB.InitSta, record.Sta.GetValue());
        Assert.Equal((0.8f, 30, DateTime.MinValue), (record.BgmVolum, record.DayAutoRecoverSta, record.RecoveryStartTime));
    }
}
