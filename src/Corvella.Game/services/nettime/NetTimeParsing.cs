using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvella.Game.Services.NetTime;

/// <summary>What a body gave: a time, or none, and whether the source's patterns were found at all.</summary>
public readonly record struct ParsedTime(DateTime? Time, bool PatternsMatched)
{
    public static readonly ParsedTime NoMatch = new(null, false);
    public static readonly ParsedTime BadValue = new(null, true);
}

/// <summary>Turns the bodies of the three time sources into times; pure, so every odd body can be tried in a table.</summary>
public static partial class NetTimeParsing
{
    /// <summary>The maker's service counts milliseconds from this moment, Beijing time.</summary>
    public static readonly DateTime BeijingEpoch = new(1970, 1, 1, 8, 0, 0);

    static readonly Regex[] BeijingFields =
    [
        new(@"nyear=(\d{4});"), new(@"nmonth=(\d{1,2});"), new(@"nday=(\d{1,2});"),
        new(@"nhrs=(\d{1,2});"), new(@"nmin=(\d{1,2});"), new(@"nsec=(\d{1,2});"),
    ];

    // The look-behind keeps the utc_datetime line out, so only the local one matches.
    static readonly Regex WorldTimeField = new(@"(?<!utc_)datetime: (.*)");

    /// <summary>The whole body as a count of milliseconds after <see cref="BeijingEpoch"/>.</summary>
    public static DateTime? FromBeijingMilliseconds(string body)
    {
        if (!long.TryParse(body.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var ms)) return null;
        if (ms > (DateTime.MaxValue - BeijingEpoch).TotalMilliseconds) return null;
        return BeijingEpoch.AddMilliseconds(ms);
    }

    /// <summary>The six fields of the Beijing-time page, each of which must appear exactly once.</summary>
    public static ParsedTime FromBeijingPage(string body)
    {
        var values = new int[BeijingFields.Length];
        for (var i = 0; i < BeijingFields.Length; i++)
        {
            var matches = BeijingFields[i].Matches(body);
            if (matches.Count != 1) return ParsedTime.NoMatch;
            values[i] = int.Parse(matches[0].Groups[1].Value, CultureInfo.InvariantCulture);
        }
        try
        {
            return new ParsedTime(new DateTime(values[0], values[1], values[2], values[3], values[4], values[5]), true);
        }
        catch (ArgumentOutOfRangeException)
        {
            return ParsedTime.BadValue;
        }
    }

    /// <summary>
    /// The world-time API's local datetime line, moved by its own zone offset into the device's local time
    /// (<paramref name="deviceOffset"/> from UTC).
    /// </summary>
    public static ParsedTime FromWorldTime(string body, TimeSpan deviceOffset)
    {
        var matches = WorldTimeField.Matches(body);
        if (matches.Count != 1) return ParsedTime.NoMatch;
        var text = matches[0].Groups[1].Value.Trim();
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stamp))
            return ParsedTime.BadValue;
        var local = stamp.UtcDateTime + deviceOffset;
        return new ParsedTime(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), true);
    }

    /// <summary>How the log shows a time: the long date, then the long time, in the current culture.</summary>
    public static string LongDate(DateTime t) => t.ToString("D", CultureInfo.CurrentCulture);

    public static string LongTime(DateTime t) => t.ToString("T", CultureInfo.CurrentCulture);
}
