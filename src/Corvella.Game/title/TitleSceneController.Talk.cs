using System.Collections;
using Corvella.Engine.Routines;
using Corvella.Game.Data;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Title;

/// <summary>The talk events and small talk, played by the talk runner on this scene.</summary>
public sealed partial class TitleSceneController
{
    public const string TimelineFolder = "Timelines/";

    TalkRunner? talkRunner;

    TalkRunner Runner => talkRunner ??= new TalkRunner(new TitleTalkStage(this), TalkLibrary.Load);

    /// <summary>Plays a talk event to its end: topic, script, then marked done and saved.</summary>
    public IEnumerator handleEvent(string activeEvent) => Runner.HandleEvent(activeEvent);

    /// <summary>The event the Talk button offers now, or none.</summary>
    public string? getUnlockableEvent()
    {
        var record = GlobalData.Instance!;
        var lastCleared = record.StageDataDic.TryGetValue(TalkEvents.LastStage, out var s) && s is { Clear: true };
        return TalkEvents.Unlockable(record.StoryVars, record.Piece.GetValue(), lastCleared);
    }

    /// <summary>One small-talk script, by key; a missing one says nothing.</summary>
    IEnumerator playTalkScript(string key)
    {
        if (TalkLibrary.Load(key) is { } script) yield return Runner.Play(script);
    }

    /// <summary>Plays a timeline on the controller's player and waits until its signal has set the flag to 1.</summary>
    public IEnumerator PlayTimelineAndWaitForFlag(string path)
    {
        timelineFlag = 0;
        if (director == null) yield break;
        director.Play(Engine.Animation.Timeline.Load(TimelineFolder + path));
        yield return Wait.Until(() => timelineFlag == 1);
    }
}
