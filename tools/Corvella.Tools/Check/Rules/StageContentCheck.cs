using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>The rules that stages, their sheets and their templates keep, run over the running game's content folder.</summary>
public static class StageContentCheck
{
    /// <summary>Every fault; <paramref name="figures"/> are the collection's figures, which name the stages that hide them.</summary>
    public static List<ContentException> Run(IEnumerable<FigmaUnlock> figures)
    {
        using var v = ContentView.Load(figures);
        using var bar = NarrationLabel.Build();
        var faults = new List<ContentException>();
        faults.AddRange(TotalsRules.Check(v));
        faults.AddRange(ChapterRules.Check(v));
        faults.AddRange(IdRules.Orphans(v));
        foreach (var s in v.Stages)
        {
            faults.AddRange(ArtRules.Check(v, s));
            faults.AddRange(PageRules.Check(v, s));
            faults.AddRange(SlotRules.Check(v, s));
            faults.AddRange(SlotLabelRules.Check(v, s));
            faults.AddRange(BadgeRules.Check(v, s));
            faults.AddRange(HotspotRules.Check(v, s));
            faults.AddRange(HiddenRules.Check(v, s));
            faults.AddRange(IdRules.Check(v, s));
            faults.AddRange(GroupRules.Check(s));
            faults.AddRange(TextFitRules.Check(v, s, bar));
        }
        faults.AddRange(FirstStageRules.Check(v));
        return faults;
    }
}
