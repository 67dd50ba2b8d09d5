/*
 * Checks the mark and the hint behind a stage's hidden thing. Check makes one pass over the
 * stage's hotspot rows, counting correct marks, and judges the total afterwards.
 */
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>Exactly one hotspot of a stage hides its hidden thing, and the stage's hint for it is written.</summary>
static class HiddenRules
{
    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        var marked = 0;
        foreach (var row in v.Widgets(s))
        {
            if (row.extra.Length == 0) continue;
            // A wrong mark is not counted, so a stage with only that also gets the fault for
            // having none. Each correct mark after the first is reported: three give two faults.
            if (row.extra != WidgetBehavior.HiddenMark)
                yield return v.WidgetFault(row.id, $"hotspot '{row.id}' has the mark '{row.extra}'; the only mark is '{WidgetBehavior.HiddenMark}'");
            else if (++marked > 1)
                yield return v.WidgetFault(row.id, $"hotspot '{row.id}' is a second one marked '{WidgetBehavior.HiddenMark}'; a stage hides one thing");
        }
        if (marked == 0)
            yield return v.StageFault(s,
                $"stage '{s.Key}' has no hotspot marked '{WidgetBehavior.HiddenMark}', so its hidden thing cannot be found");
        if (string.IsNullOrWhiteSpace(s.Row.hiddenhint))
            yield return v.StageFault(s, $"stage '{s.Key}' has no hint for its hidden thing");
    }
}
