using System.Globalization;
using Corvella.Engine;

namespace Corvella.Game.Core;

public static partial class Utils
{
    static readonly string[] SlotTags = ["A", "B", "C", "D", "E"];

    /// <summary>The letter A to E of a slot key ending in the digit 1 to 5; none for any other key.</summary>
    public static string? GetSlotTag(string key) =>
        key.Length > 0 && key[^1] is >= '1' and <= '5' ? SlotTags[key[^1] - '1'] : null;

    /// <summary>"hh:mm": whole hours, then the minutes within the hour.</summary>
    public static string MSecondToTimeString(uint mseconds)
    {
        var minutes = mseconds / 60000;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes / 60, minutes % 60);
    }

    /// <summary>The text of the resource "translation/" + path (content/translation/PATH.csv), or none.</summary>
    public static string? LoadTranlationFile(string path) => Runtime.Resources.Text("translation/" + path + ".csv");

    /// <summary>The script "lua/" + path from the bundle loader, which holds no bundles: always none.</summary>
    public static string? LoadLuaFile(string path) => ResourceLoader.Load<string>("lua/" + path);
}
