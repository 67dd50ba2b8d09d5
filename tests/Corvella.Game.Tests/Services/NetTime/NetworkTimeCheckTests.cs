/*
 * Runs the daily network time check inside a booted game whose three sources point at a loopback
 * server with scripted replies. Each test then reads the result from three places: the paths the
 * server was asked for, the run-time flags and time in TmpData, and the login date stored in
 * GlobalData. The stored date decides whether a check asks anything, and IsGettingNetTime marks
 * one in progress. The last class covers the console command, which queries the same sources but
 * must leave the daily flags as they are.
 */
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.NetTime;

namespace Corvella.Game.Tests.Services.NetTime;

/// <summary>The daily check on the controller: which sources it asks, what it stores, and that nothing strands it.</summary>
public class NetworkTimeCheckTests
{
    /// <summary>
    /// The three paths differ so that the server's Asked list shows which source was contacted, and
    /// in what order.
    /// </summary>
    const string CommonPath = "/utc";
    const string BeijingPath = "/t/time.asp";
    const string WorldPath = "/api/timezone/Asia/Shanghai.txt";
    const string BeijingPage = "nyear=2026; nmonth=3; nday=2; nhrs=17; nmin=5; nsec=9;";

    /// <summary>
    /// The server has to exist before the boot, since the sources are given its URLs. They are
    /// pointed at it only once the title is reached.
    /// </summary>
    static HeadlessHostAndServer Start(Reply common, Reply beijing, Reply world, string? dataFolder = null)
    {
        var server = new LoopbackServer().On(CommonPath, common).On(BeijingPath, beijing).On(WorldPath, world);
        var host = NetGame.BootAtTitle(server.Url(CommonPath), server.Url(BeijingPath), server.Url(WorldPath), dataFolder);
        return new HeadlessHostAndServer(host, server);
    }

    sealed record HeadlessHostAndServer(Engine.Platform.Headless.HeadlessHost Host, LoopbackServer Server) : IDisposable
    {
        /// <summary>
        /// Returns the game seconds the check took, and not real time, so limits can be asserted
        /// closely.
        /// </summary>
        public double Check() => Host.RunToEnd(Game.Global.StartRoutine(Game.Global.UpdateNetworkTime()));

        public void Dispose()
        {
            // The host, which sends the requests, goes before the server that answers them.
            Host.Dispose();
            Server.Dispose();
        }
    }

    [Fact]
    public void A_new_record_asks_in_order_until_one_answers_and_stores_the_local_time_of_the_check()
    {
        // The 500 sends the check on to the Beijing page. The third reply is good as well, but
        // must not be asked for once the second has answered.
        using var game = Start(new Reply.Text("down", 500), new Reply.Text(BeijingPage), new Reply.Text("datetime: 2026-03-02T17:05:09+08:00"));
        var record = GlobalData.Instance!;
        Assert.Equal(DateTime.MinValue, record.LocalLoginDateTime);
        // Read before the check, because the stored date must be the device clock at its start,
        // neither the network's 17:05:09 nor the moment the answer came.
        var startedAt = game.Host.Clock.Now;

        game.Check();

        Assert.Equal([CommonPath, BeijingPath], game.Server.Asked);
        Assert.Equal(new DateTime(2026, 3, 2, 17, 5, 9), NetGame.Tmp.LastNetDateTime);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
        Assert.False(NetGame.Tmp.IsGettingNetTime);
        Assert.Equal(startedAt, record.LocalLoginDateTime);
        Assert.Equal(3, Game.Global.NetTimeProviders!.Count);
    }

    [Fact]
    public void After_a_good_check_the_same_day_passes_at_once_even_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("corvella-nettime-").FullName;
        try
        {
            // This run is disposed before the next one boots on the same folder, which is what
            // carries the stored date over the restart.
            using (var first = Start(new Reply.Text("1772442309000"), new Reply.Silent(), new Reply.Silent(), folder))
                first.Check();

            using var game = Start(new Reply.Text("1772442309000"), new Reply.Silent(), new Reply.Silent(), folder);
            game.Host.ManualClock.Advance(TimeSpan.FromHours(10));
            var took = game.Check();

            Assert.Empty(game.Server.Asked);
            Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
            // Nothing was asked in this run, so there is no network time to go by.
            Assert.Equal(DateTime.MinValue, NetGame.Tmp.LastNetDateTime);
            // Room for a few steps, but far too short for waiting out even one silent source.
            Assert.InRange(took, 0, 0.05);
        }
        finally
        {
            // The second game is disposed as the try block ends, so both hosts are gone before
            // their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void When_every_source_fails_nothing_is_stored_and_the_next_entry_asks_again()
    {
        // Three different failures: a body that is not a number, a page without the fields, and an
        // error status.
        using var game = Start(new Reply.Text("nope"), new Reply.Text("<html/>"), new Reply.Text("", 404));
        game.Check();

        Assert.Equal([CommonPath, BeijingPath, WorldPath], game.Server.Asked);
        Assert.False(NetGame.Tmp.UpdateNetworkTimePassed);
        Assert.False(NetGame.Tmp.IsGettingNetTime);
        Assert.Equal(DateTime.MinValue, GlobalData.Instance!.LocalLoginDateTime);

        // Only the last source recovers, so the second check walks through all three again and the
        // count goes from 3 to 6.
        game.Server.On(WorldPath, new Reply.Text("datetime: 2026-03-02T17:05:09+08:00"));
        game.Check();
        Assert.Equal(6, game.Server.Asked.Count);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
    }

    [Fact]
    public void A_stored_date_ahead_of_the_clock_counts_as_today_and_asks_nothing()
    {
        // The first source would answer well, so an empty Asked list shows that the check chose
        // not to ask.
        using var game = Start(new Reply.Text("1772442309000"), new Reply.Silent(), new Reply.Silent());
        GlobalData.Instance!.LocalLoginDateTime = game.Host.Clock.Now.AddDays(3);
        game.Check();

        Assert.Empty(game.Server.Asked);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
    }

    [Fact]
    public void Silent_sources_are_given_up_five_seconds_each_and_a_second_start_meanwhile_changes_nothing()
    {
        using var game = Start(new Reply.Silent(), new Reply.Silent(), new Reply.Silent());
        var check = Game.Global.StartRoutine(Game.Global.UpdateNetworkTime());
        // One second lands inside the first source's five-second wait, so the check is surely
        // still in progress.
        game.Host.RunFor(1);
        Assert.True(NetGame.Tmp.IsGettingNetTime);

        var second = Game.Global.StartRoutine(Game.Global.UpdateNetworkTime());
        // The second routine has already ended when StartRoutine returns, and it must not clear
        // the flag that belongs to the first.
        Assert.False(second.IsRunning);
        Assert.True(NetGame.Tmp.IsGettingNetTime);

        // RunToEnd measures from its own start, so the second already spent in RunFor is added
        // back: three limits of five seconds make 15.
        var took = 1 + game.Host.RunToEnd(check);
        Assert.InRange(took, 3 * TimeRequest.Limit.TotalSeconds, 3 * TimeRequest.Limit.TotalSeconds + 0.2);
        Assert.Equal([CommonPath, BeijingPath, WorldPath], game.Server.Asked);
        Assert.False(NetGame.Tmp.IsGettingNetTime);
        Assert.False(NetGame.Tmp.UpdateNetworkTimePassed);
    }

    [Fact]
    public void A_scene_switch_during_the_check_neither_stops_it_nor_hangs_the_next_one()
    {
        using var game = Start(new Reply.Silent(), new Reply.Text(BeijingPage), new Reply.Silent());
        // The title asks from a routine of its scene, which the switch stops.
        var caller = Game.Global.StartSceneRoutine(Game.Global.UpdateNetworkTime());
        // Half a second in, the first source is still silent, so the scene switch falls in the
        // middle of a request.
        game.Host.RunFor(0.5);
        Game.Global.LoadSceneAndRunSenario("Title", "ReturnFromStage", null);
        game.Host.Step();
        Assert.False(caller.IsRunning);

        // Real answers arrive on other threads, so each step also gives them a moment.
        game.Host.RunUntil(() =>
        {
            Thread.Sleep(1);
            // The wait must outlast the silent first source's full limit before the Beijing page
            // can answer; two limits plus five seconds leave a margin.
            return !NetGame.Tmp.IsGettingNetTime;
        }, 2 * TimeRequest.Limit.TotalSeconds + 5);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
        Assert.Equal(new DateTime(2026, 3, 2, 17, 5, 9), NetGame.Tmp.LastNetDateTime);

        game.Host.ReachTitle();
        // A day later the stored date no longer counts as today. The check asks the first two
        // sources again, which makes four requests in all.
        game.Host.ManualClock.Advance(TimeSpan.FromDays(1));
        game.Check();
        Assert.Equal(4, game.Server.Asked.Count);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
    }

    /// <summary>
    /// Read this with the second start in the silent-sources test: a check that is still running
    /// turns a new one away, but the flag alone, with nothing behind it, must not.
    /// </summary>
    [Fact]
    public void A_check_whose_runner_vanished_does_not_block_the_next()
    {
        using var game = Start(new Reply.Text("1772442309000"), new Reply.Silent(), new Reply.Silent());
        // As left by a check that no longer runs anywhere.
        NetGame.Tmp.IsGettingNetTime = true;
        game.Check();

        Assert.Equal([CommonPath], game.Server.Asked);
        Assert.True(NetGame.Tmp.UpdateNetworkTimePassed);
        Assert.False(NetGame.Tmp.IsGettingNetTime);
    }
}

public class TimeServerTestCommandTests
{
    /// <summary>
    /// Unlike the daily check, the command does not stop at the first good answer, so all three
    /// paths must turn up although the Beijing page succeeds.
    /// </summary>
    [Fact]
    public void The_console_asks_all_three_sources_at_once_and_leaves_the_daily_flags_alone()
    {
        using var server = new LoopbackServer()
            .On("/utc", new Reply.Text("down", 500))
            .On("/t/time.asp", new Reply.Text("nyear=2026; nmonth=3; nday=2; nhrs=17; nmin=5; nsec=9;"))
            .On("/world", new Reply.Text("down", 503));
        using var host = NetGame.BootAtTitle(server.Url("/utc"), server.Url("/t/time.asp"), server.Url("/world"));
        // Cleared after the boot, so that a true value at the end could only come from the
        // command.
        NetGame.Tmp.UpdateNetworkTimePassed = false;

        GlobalAPI.timeservertest();
        // Real answers arrive on other threads, so each step also gives them a moment.
        host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return server.Asked.Count == 3;
        }, 10);
        // Asked shows that the requests arrived, not that their answers were processed, so the
        // game gets up to 200 more steps to store the time.
        for (var i = 0; i < 200 && NetGame.Tmp.LastNetDateTime == DateTime.MinValue; i++)
        {
            Thread.Sleep(1);
            host.Step();
        }

        // Sorted because the requests go out together and their order of arrival is not fixed.
        Assert.Equal(["/t/time.asp", "/utc", "/world"], server.Asked.Order());
        Assert.Equal(new DateTime(2026, 3, 2, 17, 5, 9), NetGame.Tmp.LastNetDateTime);
        Assert.False(NetGame.Tmp.UpdateNetworkTimePassed);
        Assert.False(NetGame.Tmp.IsGettingNetTime);
    }
}
