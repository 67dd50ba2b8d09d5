namespace Corvella.Engine.Resources;

/// <summary>
/// Running totals of the costly one-off work: reading art and data files, decoding images, rasterising vector art
/// and setting text. A frame of play should add to none of the first three; a benchmark compares them across frames.
/// </summary>
public static class WorkCounters
{
    static long parsed, decoded, rasterised, textLaidOut;

    /// <summary>SVG files, templates, timelines and skeletons read from their text.</summary>
    public static long Parsed => Interlocked.Read(ref parsed);

    /// <summary>PNG pictures decoded.</summary>
    public static long Decoded => Interlocked.Read(ref decoded);

    /// <summary>Vector sprites drawn into pixels.</summary>
    public static long Rasterised => Interlocked.Read(ref rasterised);

    /// <summary>Texts measured and broken into lines.</summary>
    public static long TextLaidOut => Interlocked.Read(ref textLaidOut);

    internal static void CountParse() => Interlocked.Increment(ref parsed);

    internal static void CountDecode() => Interlocked.Increment(ref decoded);

    internal static void CountRaster() => Interlocked.Increment(ref rasterised);

    internal static void CountTextLayout() => Interlocked.Increment(ref textLaidOut);
}
