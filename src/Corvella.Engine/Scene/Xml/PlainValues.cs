/*
 * Turns attribute text into typed values, independent of the machine's culture. IsPlain tells
 * whether a type can be read this way, and Parse does the reading, choosing a converter by type
 * and calling itself for each item of an array or list. Faults in the text surface as
 * FormatException, which TemplateParser turns into an error with a line. A type added to IsPlain
 * needs a branch in Parse too.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Scene.Xml;

/// <summary>Values written in data that need nothing but their text: numbers, flags, names, points, colours, lists.</summary>
static class PlainValues
{
    const int NamesShownInMessage = 8;

    /// <summary>
    /// Looks through nullables and collections to the type inside: int? counts as int, and a list
    /// of Vector2 is plain because Vector2 is.
    /// </summary>
    public static bool IsPlain(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (ItemType(t) is { } item) return IsPlain(item);
        return t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(bool)
            || t.IsEnum || t == typeof(Vector2) || t == typeof(SKColor) || t == typeof(SKRect);
    }

    /// <summary>The item type of an array or a List&lt;T&gt;, else none.</summary>
    public static Type? ItemType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Blank items vanish, so "1; ;2" gives two items and empty text gives an empty collection.
    /// </summary>
    public static string[] SplitItems(string text) =>
        text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>An array or list of <paramref name="type"/> holding the items.</summary>
    public static object MakeCollection(Type type, Type itemType, IReadOnlyList<object?> items)
    {
        // The array is typed by its item, not object[], because it is either the result itself or
        // the argument by which Activator picks the list's copying constructor.
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        if (type.IsArray) return array;
        return Activator.CreateInstance(type, array)!;
    }

    /// <summary>Parses a plain value; a <see cref="FormatException"/> says what is wrong with the text.</summary>
    public static object Parse(Type type, string text)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (ItemType(t) is { } item)
            return MakeCollection(t, item, SplitItems(text).Select(s => (object?)Parse(item, s)).ToList());
        // A single string keeps its outer spaces, while strings in a collection were already
        // trimmed by SplitItems.
        if (t == typeof(string)) return text;
        if (t == typeof(int)) return Int(text);
        if (t == typeof(float)) return Float(text);
        // Goes through float, so a double gets only float precision and range.
        if (t == typeof(double)) return (double)Float(text);
        if (t == typeof(bool)) return Bool(text);
        if (t.IsEnum) return EnumValue(t, text);
        if (t == typeof(Vector2)) return Vector(text);
        if (t == typeof(SKColor)) return Color(text);
        if (t == typeof(SKRect)) return Rect(text);
        throw new FormatException($"a {t.Name} cannot be written in data");
    }

    public static int Int(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"'{text}' is not a whole number");

    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", as well as numbers too large for a float,
    /// such as "1e39".
    /// </summary>
    public static float Float(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new FormatException($"'{text}' is not a number");

    public static bool Bool(string text) => text.Trim() switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException($"'{text}' is not true or false"),
    };

    public static Vector2 Vector(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 2) throw new FormatException($"'{text}' is not x,y");
        return new Vector2(Float(parts[0]), Float(parts[1]));
    }

    public static SKRect Rect(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) throw new FormatException($"'{text}' is not left,top,right,bottom");
        return new SKRect(Float(parts[0]), Float(parts[1]), Float(parts[2]), Float(parts[3]));
    }

    /// <summary>#rrggbb or #rrggbbaa: alpha last, as authors write it, unlike Skia's own parser.</summary>
    public static SKColor Color(string text)
    {
        // The length test leaves six or eight hex digits, which fit a uint. With eight, red is the
        // top byte and alpha the lowest: "#ff000080" gives red 255, green 0, blue 0, alpha 128.
        // With six, red starts at bit 16 and the colour is opaque.
        var s = text.Trim();
        if (s.Length is 7 or 9 && s[0] == '#'
            && uint.TryParse(s.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return s.Length == 7
                ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        throw new FormatException($"'{text}' is not a colour #rrggbb or #rrggbbaa");
    }

    static object EnumValue(Type t, string text)
    {
        var s = text.Trim();
        // Only names: a number would silently become a value the enumeration does not have.
        if (s.Length > 0 && !char.IsAsciiDigit(s[0]) && s[0] != '-' && Enum.TryParse(t, s, ignoreCase: true, out var v))
            return v!;
        // Long enumerations are cut in the message: with nine names, eight are shown, followed by
        // an ellipsis.
        var names = Enum.GetNames(t);
        var shown = string.Join(", ", names.Take(NamesShownInMessage)) + (names.Length > NamesShownInMessage ? ", ..." : "");
        throw new FormatException($"'{text}' is not a {t.Name} ({shown})");
    }
}
