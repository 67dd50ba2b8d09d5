/*
 * Splits the text after a step's kind into words and options, and hands them out to the readers in
 * TalkParser while noting which were taken. A reader asks for what its step knows through Word,
 * Number, Pair, Option and Flag. End must come last, as it reports whatever was never asked for.
 * Problems surface as a ContentException carrying the script's file and line.
 */
using System.Globalization;
using System.Numerics;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Title.Talk;

/// <summary>The words after a step's kind: positional words, <c>name=value</c> options and bare flags.</summary>
sealed class TalkArgs
{
    readonly string file;
    readonly List<string> words;
    readonly Dictionary<string, string> options = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds positions, not texts, so a repeated word is still reported when only its first
    /// occurrence was taken.
    /// </summary>
    readonly HashSet<int> used = [];
    readonly HashSet<string> usedOptions = new(StringComparer.Ordinal);

    public TalkArgs(string file, int line, string kind, string rest)
    {
        this.file = file;
        Line = line;
        Kind = kind;
        words = [];
        foreach (var w in rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // The name needs at least one character, so "=L" stays a plain word while "to=L"
            // becomes an option. A repeated option keeps its last value: "to=L to=R" gives R.
            var eq = w.IndexOf('=');
            if (eq > 0) options[w[..eq]] = w[(eq + 1)..];
            else words.Add(w);
        }
    }

    public int Line { get; }

    public string Kind { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside conditional
    /// and switch expressions.
    /// </summary>
    public ContentException Fault(string problem) => new(file, Line, $"@{Kind}: {problem}");

    /// <summary>
    /// The index counts bare flags too, since they sit in the same list as the positional words.
    /// </summary>
    public string Word(int index, string what)
    {
        if (index >= words.Count) throw Fault($"needs {what}");
        used.Add(index);
        return words[index];
    }

    public string? OptionalWord(int index)
    {
        if (index >= words.Count) return null;
        used.Add(index);
        return words[index];
    }

    public float Number(int index, string what) => ParseNumber(Word(index, what), what);

    /// <summary>
    /// The fallback covers only a missing word; one that is present but not numeric still fails.
    /// </summary>
    public float Number(int index, string what, float fallback) =>
        OptionalWord(index) is { } w ? ParseNumber(w, what) : fallback;

    /// <summary>An <c>x,y</c> pair; a single number means the same on both axes when <paramref name="single"/>.</summary>
    public Vector2 Pair(int index, string what, bool single = false)
    {
        var w = Word(index, what);
        var parts = w.Split(',');
        // With single set, "5" gives (5, 5) and "5,2" gives (5, 2); without it, "5" is a fault.
        if (parts.Length == 1 && single) { var v = ParseNumber(parts[0], what); return new Vector2(v, v); }
        if (parts.Length != 2) throw Fault($"{what} is written x,y, not \"{w}\"");
        return new Vector2(ParseNumber(parts[0], what), ParseNumber(parts[1], what));
    }

    public string? Option(string name)
    {
        if (!options.TryGetValue(name, out var v)) return null;
        usedOptions.Add(name);
        return v;
    }

    /// <summary>Whether a bare flag word is there; it may stand anywhere among the words.</summary>
    public bool Flag(string flag)
    {
        var i = words.IndexOf(flag);
        if (i < 0) return false;
        used.Add(i);
        return true;
    }

    /// <summary>Fails on any word or option that no reading of the step took.</summary>
    public void End()
    {
        // Checks words before options and stops at the first leftover, so a script with several
        // mistakes reports one at a time.
        for (var i = 0; i < words.Count; i++)
            if (!used.Contains(i)) throw Fault($"unexpected \"{words[i]}\"");
        foreach (var name in options.Keys)
            if (!usedOptions.Contains(name)) throw Fault($"unknown option \"{name}\"");
    }

    /// <summary>
    /// The invariant culture keeps the dot as decimal sign on every system, leaving the comma free
    /// for Pair. The finite check turns away "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    float ParseNumber(string w, string what) =>
        float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw Fault($"{what} must be a number, not \"{w}\"");
}
