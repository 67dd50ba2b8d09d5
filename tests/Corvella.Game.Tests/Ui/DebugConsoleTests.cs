/*
 * Drives the debug console through a headless host and checks what it answers, what it changes in
 * the game record and what reaches the saved file. The constructor turns debug mode on, opens the
 * console from the title screen's menu and keeps its behaviour; each test then types lines through
 * Run and reads the last log line, the live record or the saved one. The live record and the
 * console are reached through static instances, so a test depends on the host its own constructor
 * booted.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Tests.Options;
using Corvella.Game.Ui.Debug;
using Corvella.Game.Ui.Options;

namespace Corvella.Game.Tests.Ui;

/// <summary>The debug console, opened from the options menu in debug mode and typed into.</summary>
public sealed class DebugConsoleTests : IDisposable
{
    readonly HeadlessHost host;
    readonly DebugConsoleBehavior console;

    public DebugConsoleTests()
    {
        // Debug mode is set before the menu opens, because the console is reached by that menu's
        // debug button. The menu is cancelled and its animation run out so that later clicks land
        // on the console.
        host = Menus.AtTitle();
        TmpData.Instance!.DebugMode = true;
        var menu = Menus.Open(host, inStage: false);
        host.Click(menu.debugButton!.Node);
        menu.OnCancel();
        host.RunFor(Panels.Dialogs.AnimationsDone);
        console = TmpData.Instance.DebugConsole!.GetComponent<DebugConsoleBehavior>()!;
    }

    public void Dispose() => host.Dispose();

    static GlobalData Record => GlobalData.Instance!;

    /// <summary>Types a line into the command field and presses Enter.</summary>
    void Run(string line)
    {
        // The click gives the field the keyboard before the text is typed, so each call can stand
        // alone.
        host.Click(console.commandField!.Node);
        host.Type(line);
        host.Key(Key.Enter);
    }

    /// <summary>
    /// Throws when the log is empty, so read it after something has been logged.
    /// </summary>
    string LastLine => console.Lines.Last();

    [Fact]
    public void The_marked_commands_are_found_in_their_order_and_help_lists_them()
    {
        Assert.Equal(["timetreat", "timeservertest", "devinfo", "setstoryvar", "sta", "piece", "clearhint", "gameclear", "allachi", "ad", "noad"],
            DebugConsoleBehavior.Commands.Select(c => c.Name));
        Run("help");
        Assert.Contains("  sta int:v — Set Sta", console.Lines);
        Assert.Contains("  setstoryvar string:key int:v — Stroy var", console.Lines);
    }

    [Theory]
    [InlineData("teleport", "Unknown command 'teleport'. Type 'help' for the list.")]
    [InlineData("sta", "sta: takes 1 argument, got 0. Usage: sta int:v")]
    [InlineData("sta 5 6", "sta: takes 1 argument, got 2. Usage: sta int:v")]
    [InlineData("sta lots", "sta: 'lots' is not a whole number for v. Usage: sta int:v")]
    [InlineData("sta 2.5", "sta: '2.5' is not a whole number for v. Usage: sta int:v")]
    [InlineData("gameclear maybe", "gameclear: 'maybe' is not true or false for clear. Usage: gameclear bool:clear")]
    [InlineData("setstoryvar k x", "setstoryvar: 'x' is not a whole number for v. Usage: setstoryvar string:key int:v")]
    public void A_bad_line_says_what_is_wrong_and_changes_nothing(string line, string said)
    {
        // One value and one count stand for the record. The count would show a story variable
        // added by a bad line, but not a changed value under an existing key.
        var sta = Record.Sta.GetValue();
        var vars = Record.StoryVars.Count;
        Run(line);
        Assert.Equal(said, LastLine);
        Assert.Equal(sta, Record.Sta.GetValue());
        Assert.Equal(vars, Record.StoryVars.Count);
    }

    /// <summary>
    /// The order of commands matters. Sta is set first and found in the file, while the piece count
    /// and story variable set after it are not. A later command that saved the whole record would
    /// carry them along and fail the last checks.
    /// </summary>
    [Fact]
    public void Commands_change_the_record_and_only_the_saving_ones_reach_the_file()
    {
        Run("sta 42");
        Assert.Equal("sta: done.", LastLine);
        Assert.Equal(42, Record.Sta.GetValue());
        Run("piece 5");
        Assert.Equal(5, Record.Piece.GetValue());
        // The quotes delimit the argument and are not part of the key, as the next check shows.
        Run("setstoryvar \"event_目的地\" 3");
        Assert.Equal(3, Record.StoryVars["event_目的地"]);
        Run("gameclear true");
        Assert.Equal(1, Record.StoryVars["game_clear"]);
        // Puts a hint in first, so that the empty result proves the command removed it.
        Record.HintShown["s1"] = 7;
        Run("clearhint");
        Assert.Empty(Record.HintShown);

        var saved = Stage.StageFixture.SavedRecord();
        Assert.Equal(42, saved.Sta.GetValue());
        Assert.NotEqual(5, saved.Piece.GetValue());
        Assert.False(saved.StoryVars.ContainsKey("event_目的地"));
    }

    [Fact]
    public void Allachi_false_unclears_every_stage_yet_marks_every_ending_and_find_and_gives_all_pieces()
    {
        // Starts from a cleared stage, so that false afterwards is the command's doing.
        Record.StageDataDic["s1"].Clear = true;
        Run("allachi false");
        Assert.All(Record.StageDataDic.Values, s =>
        {
            Assert.False(s.Clear);
            Assert.True(s.HiddenGot);
            Assert.All(s.Achievement.Values, Assert.True);
        });
        // Assert.All passes on an empty collection, so this makes sure there were achievements to
        // check.
        Assert.NotEmpty(Record.StageDataDic["s1"].Achievement);
        Assert.Equal(GlobalAPI.AllPieces, Stage.StageFixture.SavedRecord().Piece.GetValue());
    }

    [Fact]
    public void Timetreat_sets_every_daily_stamp_far_back_and_saves()
    {
        Run("timetreat");
        var y2000 = new DateTime(2000, 1, 1);
        Assert.Equal(y2000, Record.NetworkLoginForDailyRewardDateTime);
        Assert.Equal(y2000, Record.NetworkLoginForStaDateTime);
        // This stamp is kept in TmpData, not in the record, and is set one year later than the
        // others.
        Assert.Equal(new DateTime(2001, 1, 1), TmpData.Instance!.LastNetDateTime);
        Assert.Equal(y2000, Stage.StageFixture.SavedRecord().LocalLoginDateTime);
    }

    [Fact]
    public void The_view_shows_the_log_as_plain_text_and_keeps_only_its_newest_lines()
    {
        for (var i = 0; i < DebugConsoleBehavior.KeptLines + 20; i++) Corvella.Engine.Log.Info($"line {i} <color=red>");
        host.Step();
        Assert.Equal(DebugConsoleBehavior.KeptLines, console.Lines.Count);
        Assert.Equal($"line {DebugConsoleBehavior.KeptLines + 19} <color=red>", LastLine);
        // Lines holds the raw message, while the text on show must not carry the tag, or it could
        // be read as markup.
        Assert.DoesNotContain("<color=", console.logText!.Text, StringComparison.Ordinal);
        Assert.Contains("line 219", console.logText.Text, StringComparison.Ordinal);
    }
}
