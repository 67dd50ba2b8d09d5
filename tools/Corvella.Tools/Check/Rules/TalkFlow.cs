using Corvella.Engine.Scene.Xml;
using Corvella.Game.Title.Talk;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Follows every path through a script (each answer of each choice) with the state of the stage: 阿羽 must be
/// shown before she moves, and where a script can end she must be shown and opaque, both stages on, the curtain
/// open, the colour layer clear and the music not paused, so the menu that follows finds the title as it left it.
/// </summary>
public static class TalkFlow
{
    /// <summary>The stage's state at one point of a path.</summary>
    readonly record struct Stage(bool Shown, bool Opaque, bool MainOn, bool VnOn, bool CurtainOpen, bool LayerClear, bool MusicPaused)
    {
        public static readonly Stage Start = new(false, true, true, true, true, true, false);

        public IEnumerable<string> Untidy()
        {
            if (!Shown) yield return "阿羽 is not shown";
            if (!Opaque) yield return "阿羽 is faded out";
            if (!MainOn) yield return "the main stage is off";
            if (!VnOn) yield return "the visual-novel stage is off";
            if (!CurtainOpen) yield return "the curtain is closed";
            if (!LayerClear) yield return "the colour layer is not clear";
            if (MusicPaused) yield return "the music is paused";
        }
    }

    public static List<ContentException> Check(TalkScript script, bool mustEndTidy)
    {
        var faults = new Dictionary<string, ContentException>(StringComparer.Ordinal);
        var seen = new HashSet<(int, Stage)>();
        var work = new Stack<(int Index, Stage Stage)>();
        work.Push((0, Stage.Start));

        void Fault(int line, string problem) => faults.TryAdd($"{line}:{problem}", new ContentException(script.File, line, problem));

        void End(int line, Stage s)
        {
            if (!mustEndTidy) return;
            foreach (var problem in s.Untidy()) Fault(line, $"the script can end here while {problem}");
        }

        while (work.Count > 0)
        {
            var (i, s) = work.Pop();
            while (true)
            {
                if (!seen.Add((i, s))) break;
                if (i >= script.Steps.Count)
                {
                    End(script.Steps.Count == 0 ? 1 : script.Steps[^1].Line, s);
                    break;
                }
                var step = script.Steps[i];
                if (step is MoveStep or JumpCenterStep or HopStep or TiltStep or ShakeStep or CompleteMotionStep && !s.Shown)
                    Fault(step.Line, "阿羽 must be shown with @portrait before she moves");
                if (step is GotoStep g) { i = script.Labels[g.Label]; continue; }
                if (step is ChoiceStep c)
                {
                    foreach (var o in c.Options) work.Push((script.Labels[o.Label], s));
                    break;
                }
                // Where reminders need no permission, the script ends at the question.
                if (step is NotifyQuestionStep) End(step.Line, s);
                s = After(step, s);
                i++;
            }
        }
        return [.. faults.Values.OrderBy(f => f.Message, StringComparer.Ordinal)];
    }

    static Stage After(TalkStep step, Stage s) => step switch
    {
        PortraitStep => s with { Shown = true, Opaque = true },
        HideStep => s with { Shown = false },
        AlphaStep a => s with { Opaque = a.Alpha >= 1 },
        MainStageStep { Action: MainStageAction.On } => s with { MainOn = true },
        MainStageStep { Action: MainStageAction.Off } => s with { MainOn = false },
        VnStageStep v => s with { VnOn = v.On },
        CurtainStep c => s with { CurtainOpen = !c.Close },
        ColorFadeStep f => s with { LayerClear = f.To == TalkColor.Clear },
        MusicPauseStep m => s with { MusicPaused = !m.Resume },
        _ => s,
    };
}
