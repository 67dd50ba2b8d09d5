/*
 * Runs one provider's GetTime routine at a time on a bare host, without the controller that
 * normally picks among the sources. Cases crosses three providers with seven server behaviours,
 * and one theory turns each pair into a reply, a URL and a provider to start. The outcome is read
 * from TmpData.LastNetDateTime, which stays at DateTime.MinValue when no time was set, from the
 * host's log lines and from the game time spent. Two further tests fix the wording of the success
 * line and the log-only Unix page.
 */
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Services.NetTime;

namespace Corvella.Game.Tests.Services.NetTime;

/// <summary>Each source against a real server on loopback, in every way a server can behave.</summary>
public class TimeProviderTests
{
    const string BeijingPage = "var t0=new Date().getTime(); nyear=2026; nmonth=3; nday=2; nhrs=17; nmin=5; nsec=9;";
    const string WorldTimeText = "datetime: 2026-03-02T17:05:09+08:00\nutc_datetime: 2026-03-02T09:05:09+00:00\n";
    /// <summary>
    /// All three good bodies name this moment: 1772442309000 ms is 09:05:09 UTC, which is 17:05:09
    /// at +8.
    /// </summary>
    static readonly DateTime Expected = new(2026, 3, 2, 17, 5, 9);

    /// <summary>
    /// For a malformed body the Beijing and world providers log a failure line of their own, while
    /// the common one logs nothing. Failures of the request itself lead to no provider line for any
    /// of them.
    /// </summary>
    public static TheoryData<string, string, string?> Cases() => new()
    {
        // provider, what the server does, the log line it leads to (null: none of the provider's own)
        { "common", "good", "Zantorvox Common Time " },
        { "common", "malformed", null },
        { "common", "error", null },
        { "common", "refusing", null },
        { "common", "silent", null },
        { "common", "endless", null },
        { "common", "oversized", null },
        { "bjt", "good", "BJT " },
        { "bjt", "malformed", "get BJT failed" },
        { "bjt", "error", null },
        { "bjt", "refusing", null },
        { "bjt", "silent", null },
        { "bjt", "endless", null },
        { "bjt", "oversized", null },
        { "world", "good", "WorldTime " },
        { "world", "malformed", "get WorldTime failed" },
        { "world", "error", null },
        { "world", "refusing", null },
        { "world", "silent", null },
        { "world", "endless", null },
        { "world", "oversized", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_source_gives_a_time_only_when_it_answers_well_and_in_time(string provider, string behaviour, string? logLine)
    {
        // Declared before the host so that it is disposed after it.
        using var server = new LoopbackServer();
        using var host = NetGame.BootBare();
        // The cast in the first arm gives the tuple its delegate type, since the three lambdas
        // alone share none. Using a factory also puts off creating the provider until the sources
        // are pointed.
        var (path, good, make) = provider switch
        {
            "common" => ("/utc", "1772442309000", (Func<INetworkTimeProvider>)(() => new ZantorvoxTimeCommonProvider())),
            "bjt" => ("/t/time.asp", BeijingPage, () => new NetworkTimeBJTProvider()),
            _ => ("/api/timezone/Asia/Shanghai.txt", WorldTimeText, () => new NetworkTimeWorldTimeProvider()),
        };
        // The error reply carries a good body, so only its status can reject it. The oversized one
        // is a good answer followed by enough spaces to pass the bound. The refusing case lands in
        // that default arm too, but its URL leads elsewhere and the reply is never used.
        server.On(path, behaviour switch
        {
            "good" => new Reply.Text(good),
            "malformed" => new Reply.Text("<html><body>The service is resting.</body></html>"),
            "error" => new Reply.Text(good, 503),
            "silent" => new Reply.Silent(),
            // A good answer buried in a body past the bound counts as no answer, streamed or declared.
            "endless" => new Reply.Endless(good, 1 << 20),
            _ => new Reply.Text(good + new string(' ', TimeRequest.MaxBodyBytes)),
        });
        var url = behaviour == "refusing" ? LoopbackServer.RefusingUrl(path) : server.Url(path);
        NetGame.Point(url, url, url);
        // The world time is converted to the device's zone, so it equals Expected only on a device
        // at +8.
        host.ManualClock.UtcOffset = TimeSpan.FromHours(8);

        var took = host.RunToEnd(Runtime.StartRoutine(make().GetTime()));

        var time = NetGame.Tmp.LastNetDateTime;
        Assert.Equal(behaviour == "good" ? Expected : DateTime.MinValue, time);
        if (logLine != null) Assert.Contains(host.LogLines, l => l.StartsWith(logLine, StringComparison.Ordinal));
        // Checks something only when no log line is expected; otherwise the predicate is false for
        // each line and the assert passes.
        Assert.DoesNotContain(host.LogLines, l => logLine == null && (l.StartsWith("Zantorvox", StringComparison.Ordinal)
            || l.StartsWith("BJT", StringComparison.Ordinal) || l.StartsWith("get ", StringComparison.Ordinal) || l.StartsWith("WorldTime", StringComparison.Ordinal)));
        // A silent source is given up after its five seconds, and no other case waits that long.
        if (behaviour == "silent") Assert.InRange(took, TimeRequest.Limit.TotalSeconds, TimeRequest.Limit.TotalSeconds + 0.1);
        else Assert.InRange(took, 0, TimeRequest.Limit.TotalSeconds - 0.5);
    }

    [Fact]
    public void The_success_lines_show_the_long_date_and_time()
    {
        using var server = new LoopbackServer();
        server.On("/utc", new Reply.Text("1772442309000"));
        using var host = NetGame.BootBare();
        NetGame.Point(server.Url("/utc"), "", "");
        host.RunToEnd(Runtime.StartRoutine(new ZantorvoxTimeCommonProvider().GetTime()));

        // The long formats follow the current culture, so the expected line is built with the same
        // calls instead of being spelled out. It has to match a whole log line.
        Assert.Contains("Zantorvox Common Time " + Expected.ToLongDateString() + " " + Expected.ToLongTimeString(), host.LogLines);
    }

    [Fact]
    public void The_unix_page_is_only_logged_and_sets_no_time()
    {
        using var server = new LoopbackServer();
        server.On("/", new Reply.Text("1772442309"));
        using var host = NetGame.BootBare();
        // Set directly, because NetGame.Point covers only the three sources of the daily check.
        NetTimeSources.UnixTime = server.Url("/");
        host.RunToEnd(Runtime.StartRoutine(new ZantorUnixTimeProvider().GetTime()));

        Assert.Contains("1772442309", host.LogLines);
        Assert.Equal(DateTime.MinValue, TmpData.Instance!.LastNetDateTime);
    }
}
