using System.Globalization;

namespace Corvella.Game.Data;

/// <summary>The columns of one sheet: each header name with how its cell is written into a row record.</summary>
sealed class SheetLayout<T>(string name, Func<T> create) where T : class
{
    readonly List<(string Name, Action<T, string> Set)> columns = new();

    /// <summary>The sheet's name, which is also its file name under the config folder.</summary>
    public string Name { get; } = name;

    public string File => $"{GlobalDB.ConfigFolder}/{Name}.csv";

    public IReadOnlyList<(string Name, Action<T, string> Set)> Columns => columns;

    public T Create() => create();

    public SheetLayout<T> Text(string column, Action<T, string> set)
    {
        columns.Add((column, set));
        return this;
    }

    public SheetLayout<T> List(string column, Action<T, string[]> set) => Text(column, (row, cell) => set(row, SplitList(cell)));

    public SheetLayout<T> Int(string column, Action<T, int> set) => Text(column, (row, cell) => set(row, ParseInt(cell)));

    public SheetLayout<T> Enum<TEnum>(string column, Action<T, TEnum> set) where TEnum : struct, System.Enum =>
        Text(column, (row, cell) => set(row, ParseEnum<TEnum>(cell)));

    /// <summary>Separates the entries of a list cell; authors write "a;b;c", and an empty cell is an empty list.</summary>
    public const char ListSeparator = ';';

    static string[] SplitList(string cell) =>
        cell.Split(ListSeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    static int ParseInt(string cell) =>
        int.TryParse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"'{cell}' is not a whole number");

    static TEnum ParseEnum<TEnum>(string cell) where TEnum : struct, System.Enum
    {
        var text = cell.Trim();
        // A name or its number, but only one that the enumeration defines.
        if (System.Enum.TryParse<TEnum>(text, ignoreCase: false, out var v) && System.Enum.IsDefined(v)) return v;
        var names = string.Join(", ", System.Enum.GetNames<TEnum>());
        throw new FormatException($"'{cell}' is not one of {names}");
    }
}
