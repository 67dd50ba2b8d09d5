using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Rules;

/// <summary>The rules that stages, their sheets and their templates keep, run over the running game's content folder.</summary>
public static class StageContentCheck
{
    public static List<ContentException> Run()
    {
        // The figure list is the game's own; loading fills it.
        GlobalDB.LoadConstantData();
        using var v = ContentView.Load();
        var faults = new List<ContentException>();
        faults.AddRange(TotalsRules.Check(v));
        faults.AddRange(ChapterRules.Check(v));
        faults.AddRange(IdRules.Orphans(v));
        foreach (var s in v.Stages)
        {
            faults.AddRange(ArtRules.Check(v, s));
            faults.AddRange(PageRules.Check(v, s));
            faults.AddRange(SlotRules.Check(v, s));
            faults.AddRange(BadgeRules.Check(v, s));
            faults.AddRange(HotspotRules.Check(v, s));
            faults.AddRange(HiddenRules.Check(v, s));
            faults.AddRange(IdRules.Check(v, s));
            faults.AddRange(GroupRules.Check(s));
        }
        faults.AddRange(FirstStageRules.Check(v));
        return faults;
    }
}
