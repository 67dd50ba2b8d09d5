using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// What the game's totals rest on, for the stages that exist: stages are s1, s2 ... without gaps; each has the
/// endings _ending1 (the truth), _ending2 and _ending3, the finale only the first; a stage hides a figure exactly
/// when a figure is unlocked by it, and a golden key otherwise.
/// </summary>
static class TotalsRules
{
    public const string FinaleStage = "s24";

    static readonly EndingCatagory[] Kinds = [EndingCatagory.Truth, EndingCatagory.Ext1, EndingCatagory.Ext2];

    public static IEnumerable<ContentException> Check(ContentView v)
    {
        var index = 0;
        foreach (var s in v.Stages)
        {
            index++;
            if (s.Key != $"s{index}")
                yield return v.StageFault(s, $"stage '{s.Key}' stands where s{index} should; stages are s1, s2 ... without gaps");
            foreach (var fault in Endings(v, s)) yield return fault;
            var hidesFigure = v.Figures.Any(f => f is { Kind: "var" } && f.Key == s.Key);
            var want = hidesFigure ? HiddenType.Figma : HiddenType.Piece;
            if (s.Row.hiddentype != want)
                yield return v.StageFault(s, hidesFigure
                    ? $"stage '{s.Key}' unlocks a figure, so it hides {HiddenType.Figma}, not {s.Row.hiddentype}"
                    : $"no figure is unlocked by stage '{s.Key}', so it hides {HiddenType.Piece}, not {s.Row.hiddentype}");
        }
    }

    static IEnumerable<ContentException> Endings(ContentView v, StageView s)
    {
        var count = s.Key == FinaleStage ? 1 : Kinds.Length;
        var expected = Enumerable.Range(1, count).Select(n => $"{s.Prefix}ending{n}").ToList();
        for (var i = 0; i < count; i++)
        {
            if (!v.Tables.Ending.TryGetValue(expected[i], out var ending))
                yield return v.StageFault(s, $"stage '{s.Key}' has no ending '{expected[i]}'");
            else if (ending.Catagory != Kinds[i])
                yield return v.EndingFault(ending.ID, $"ending '{ending.ID}' is {ending.Catagory}; it should be {Kinds[i]}");
        }
        foreach (var extra in v.Endings(s).Where(e => !expected.Contains(e.ID)))
            yield return v.EndingFault(extra.ID, $"'{extra.ID}' is not one of the endings of '{s.Key}' ({string.Join(", ", expected)})");
    }
}
