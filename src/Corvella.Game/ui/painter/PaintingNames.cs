namespace Corvella.Game.Ui.Painter;

/// <summary>The rules for what a player may type as a painting's name and size.</summary>
public static class PaintingNames
{
    // Characters that no file system in use accepts in a name, besides control characters.
    static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>
    /// A name is used only as a plain file name inside the paintings folder: no separators, no parent step, nothing
    /// a file name may not hold, and not ending in a dot or space (which some systems silently drop).
    /// </summary>
    public static bool IsValid(string name) =>
        name.Length > 0
        && name.IndexOfAny(Forbidden) < 0
        && !name.Any(char.IsControl)
        && !name.Contains("..", StringComparison.Ordinal)
        && !name.EndsWith('.') && !name.EndsWith(' ');

    /// <summary>The size typed into the two fields, when both are whole numbers a board can have.</summary>
    public static bool TryParseSize(string width, string height, out int w, out int h)
    {
        h = 0;
        return int.TryParse(width, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out w)
            && int.TryParse(height, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out h);
    }
}
