using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Title;

/// <summary>What the title character says when the player arrives, after the press or back from a stage.</summary>
public sealed partial class TitleSceneController
{
    public const string OpeningEvent = TalkEvents.Opening;
    public const float EnterSeconds = 0.5f;

    static bool GameCleared => GlobalData.Instance?.StoryVars.GetValueOrDefault(TalkEvents.GameClearVar) == 1;

    IEnumerator handleGreeting()
    {
        if (!string.IsNullOrEmpty(TmpData.Instance!.CurrentLoadArg))
        {
            var test = TestEvent();
            if (test != null) yield return Wait.Until(() => !test.IsRunning);
            yield break;
        }

        ApplyDailyReset();
        if (GlobalData.Instance!.StoryVars.GetValueOrDefault(OpeningEvent) == 0)
            yield return handleEvent(OpeningEvent);
        else
            yield return SayTitleLine(TitleLines.Greeting(GameCleared), "L");

        yield return jumpToLeft();
        yield return ShowMainMenu();
    }

    /// <summary>The test hook: runs the talk the load argument names, stopping one it started before.</summary>
    public Routine? TestEvent()
    {
        eventCor?.Stop();
        var arg = TmpData.Instance!.CurrentLoadArg;
        if (string.IsNullOrEmpty(arg)) return null;
        eventCor = StartRoutine(handleEvent(arg));
        return eventCor;
    }

    IEnumerator handleGreetingFromStage()
    {
        yield return syncTime();
        if (ApplyDailyReset()) Log.Info("updateStaBonus");
        var r = GameRandom.Range(0, TitleLines.FromStageCount);
        yield return SayTitleLine(TitleLines.FromStage(r, GameCleared), "L");
        yield return jumpToLeft();
        yield return ShowMainMenu();
    }

    /// <summary>She takes the line's face and picture (entering from <paramref name="from"/>) and says it.</summary>
    IEnumerator SayTitleLine(TitleLine line, string from)
    {
        showp(TitleLines.Speaker, line.Face, line.Tachie, null, from, EnterSeconds);
        yield return say(TitleLines.Speaker, line.Text.Translate(), line.Voice);
    }
}
