namespace Corvella.Game.Services.NetTime;

/// <summary>The addresses of the time sources; settings.json may replace them.</summary>
public static class NetTimeSources
{
    // The maker's own service has no public host; a reserved example name stands in until a build names one.
    public const string DefaultTimeService = "http://time.example.com:8208/utc";
    public const string DefaultBeijingTime = "https://www.beijing-time.org/t/time.asp";
    public const string DefaultWorldTime = "http://worldtimeapi.org/api/timezone/Asia/Shanghai.txt";
    public const string DefaultUnixTime = "https://unixtime.example.com/";

    public static string TimeService { get; set; } = DefaultTimeService;

    public static string BeijingTime { get; set; } = DefaultBeijingTime;

    public static string WorldTime { get; set; } = DefaultWorldTime;

    public static string UnixTime { get; set; } = DefaultUnixTime;

    /// <summary>Sets every address, each missing or blank one to its default.</summary>
    public static void Apply(string? timeService, string? beijingTime, string? worldTime, string? unixTime)
    {
        TimeService = Pick(timeService, DefaultTimeService);
        BeijingTime = Pick(beijingTime, DefaultBeijingTime);
        WorldTime = Pick(worldTime, DefaultWorldTime);
        UnixTime = Pick(unixTime, DefaultUnixTime);
    }

    static string Pick(string? value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value;
}
