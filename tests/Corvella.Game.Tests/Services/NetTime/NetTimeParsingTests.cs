/*
 * Feeds raw response bodies to the three parsers in NetTimeParsing, with no host and no server,
 * and compares what comes back with an expected moment. The millisecond parser gives only a
 * nullable time. The two text parsers also report PatternsMatched, which separates a body that
 * lacks the expected fields from one that has them but names no real moment. Parsed times are
 * compared as plain clock values.
 */
using Corvella.Game.Services.NetTime;

namespace Corvella.Game.Tests.Services.NetTime;

public class NetTimeParsingTests
{
    /// <summary>
    /// Zero gives 08:00 because the count starts at 1970 in UTC and the result is shifted eight
    /// hours: 1772413200123 is 01:00:00.123 UTC, so 09:00:00.123. White space around the digits is
    /// accepted, while a sign or a decimal point makes the body unreadable.
    /// </summary>
    [Theory]
    [InlineData("0", "1970-01-01 08:00:00")]
    [InlineData("1772413200123", "2026-03-02 09:00:00.123")]
    [InlineData(" 1772413200000\n", "2026-03-02 09:00:00")]
    [InlineData("", null)]
    [InlineData("12ab", null)]
    [InlineData("-1000", null)]
    [InlineData("1.5", null)]
    [InlineData("<html>busy</html>", null)]
    // Beyond the last representable moment.
    [InlineData("999999999999999999", null)]
    public void The_makers_service_sends_milliseconds_after_1970_Beijing_time(string body, string? expected) =>
        Assert.Equal(expected == null ? null : DateTime.Parse(expected), NetTimeParsing.FromBeijingMilliseconds(body));

    const string BeijingPage = "nyear=2026; nmonth=3; nday=2; nhrs=17; nmin=5; nsec=9;";

    /// <summary>
    /// Matching and validity are separate steps. A two-digit year or a missing second fails the
    /// match, while month 13, 30 February and hour 24 match and then yield no time.
    /// </summary>
    [Theory]
    [InlineData(BeijingPage, "2026-03-02 17:05:09", true)]
    [InlineData("t0=new Date().getTime(); nyear=2026;nmonth=12;nday=31;nwday=4;nhrs=23;nmin=59;nsec=59;", "2026-12-31 23:59:59", true)]
    [InlineData("<html><body>Service unavailable</body></html>", null, false)]
    [InlineData("nyear=2026; nmonth=3; nday=2; nhrs=17; nmin=5;", null, false)]
    // A field given twice is not trusted, even with the same value.
    [InlineData(BeijingPage + " nsec=9;", null, false)]
    [InlineData("nyear=26; nmonth=3; nday=2; nhrs=17; nmin=5; nsec=9;", null, false)]
    [InlineData("nyear=2026; nmonth=13; nday=2; nhrs=17; nmin=5; nsec=9;", null, true)]
    [InlineData("nyear=2026; nmonth=2; nday=30; nhrs=17; nmin=5; nsec=9;", null, true)]
    [InlineData("nyear=2026; nmonth=3; nday=2; nhrs=24; nmin=5; nsec=9;", null, true)]
    public void The_Beijing_page_needs_each_of_its_six_fields_exactly_once(string body, string? expected, bool matched)
    {
        var parsed = NetTimeParsing.FromBeijingPage(body);
        // DateTime equality compares the ticks and ignores Kind, so these asserts say nothing
        // about which Kind the parser sets.
        Assert.Equal(expected == null ? null : DateTime.Parse(expected), parsed.Time);
        Assert.Equal(matched, parsed.PatternsMatched);
    }

    /// <summary>
    /// The local and the UTC line name the same moment, so a parser that picked the wrong line
    /// could go unnoticed here; the case with only utc_datetime guards against that.
    /// </summary>
    const string WorldTimeText =
        "abbreviation: CST\nclient_ip: 127.0.0.1\ndatetime: 2026-03-02T17:05:09.250000+08:00\nday_of_week: 1\n" +
        "timezone: Asia/Shanghai\nunixtime: 1772442309\nutc_datetime: 2026-03-02T09:05:09.250000+00:00\nutc_offset: +08:00\n";

    /// <summary>
    /// For a device at -5, 17:05:09.25+08:00 becomes 09:05:09.25 UTC and then 04:05:09.25.
    /// </summary>
    [Theory]
    // The zone of the text is applied, and the result is moved into the device's own zone.
    [InlineData(WorldTimeText, 0, "2026-03-02 09:05:09.25", true)]
    [InlineData(WorldTimeText, 8, "2026-03-02 17:05:09.25", true)]
    [InlineData(WorldTimeText, -5, "2026-03-02 04:05:09.25", true)]
    [InlineData("datetime: 2026-03-02T17:05:09+08:00\r\nunixtime: 1\r\n", 8, "2026-03-02 17:05:09", true)]
    [InlineData("utc_datetime: 2026-03-02T09:05:09+00:00\n", 0, null, false)]
    [InlineData("datetime: 2026-03-02T17:05:09+08:00\ndatetime: 2026-03-02T17:05:10+08:00\n", 0, null, false)]
    [InlineData("<html>Too many requests</html>", 0, null, false)]
    [InlineData("datetime: soon\n", 0, null, true)]
    [InlineData("datetime: 2026-13-02T17:05:09+08:00\n", 0, null, true)]
    public void The_world_time_text_is_read_from_its_local_datetime_line(string body, int deviceHours, string? expected, bool matched)
    {
        var parsed = NetTimeParsing.FromWorldTime(body, TimeSpan.FromHours(deviceHours));
        Assert.Equal(expected == null ? null : DateTime.Parse(expected), parsed.Time);
        Assert.Equal(matched, parsed.PatternsMatched);
    }
}
