using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Chapters are c1, c2 ... and list each stage once; the first needs no pieces, and each later one opens with fewer
/// pieces than the chapters before it give, so a player need not find everything.
/// </summary>
static class ChapterRules
{
    public static IEnumerable<ContentException> Check(ContentView v)
    {
        var listedIn = new Dictionary<string, string>(StringComparer.Ordinal);
        var available = 0;
        var index = 0;
        foreach (var chapter in v.Tables.Chapter.Values)
        {
            index++;
            if (chapter.id != $"c{index}")
                yield return v.ChapterFault(chapter.id, $"chapter '{chapter.id}' stands where c{index} should");
            if (index == 1 && chapter.req != 0)
                yield return v.ChapterFault(chapter.id, $"the first chapter needs {chapter.req} pieces; it needs none");
            else if (index > 1 && chapter.req >= available)
                yield return v.ChapterFault(chapter.id, $"chapter '{chapter.id}' needs {chapter.req} pieces, but the chapters " +
                    $"before it give only {available}; it must open before everything is found");
            foreach (var stage in chapter.senarios)
            {
                if (!listedIn.TryAdd(stage, chapter.id))
                    yield return v.ChapterFault(chapter.id, $"chapter '{chapter.id}' lists stage '{stage}', which '{listedIn[stage]}' lists already");
                else
                    available += Pieces(v, stage);
            }
        }
        foreach (var s in v.Stages.Where(s => !listedIn.ContainsKey(s.Key)))
            yield return v.StageFault(s, $"stage '{s.Key}' is in no chapter");
    }

    /// <summary>What a stage gives towards opening chapters: one piece per ending, and one more if it hides a golden key.</summary>
    public static int Pieces(ContentView v, string stage) =>
        v.Tables.Ending.Keys.Count(e => StageView.Belongs(e, stage))
        + (v.Tables.Stage.GetValueOrDefault(stage)?.hiddentype == HiddenType.Piece ? 1 : 0);
}
