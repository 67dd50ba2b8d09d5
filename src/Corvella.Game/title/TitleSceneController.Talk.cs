using System.Collections;
using Corvella.Game.Data;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Title;

/// <summary>The talks: the event the Talk button offers, the events themselves, and the menu's small talk.</summary>
public sealed partial class TitleSceneController
{
    TalkRunner? talkRunner;

    /// <summary>One runner for the scene: it remembers the picture and cut-in a talk left up.</summary>
    TalkRunner Talks => talkRunner ??= new TalkRunner(new TitleTalkStage(this), TalkLibrary.Load);

    /// <summary>The talk event the Talk button offers now, or none.</summary>
    public string? getUnlockableEvent()
    {
        var record = GlobalData.Instance!;
        var lastCleared = record.StageDataDic.TryGetValue(TalkEvents.LastStage, out var last) && last.Clear;
        return TalkEvents.Unlockable(record.StoryVars, record.Piece.myValue, lastCleared);
    }

    /// <summary>Plays a talk event to its end and marks it done.</summary>
    public IEnumerator handleEvent(string activeEvent) => Talks.HandleEvent(activeEvent);

    /// <summary>Plays a talk script without the event's topic and tail (the menu's small talk).</summary>
    public IEnumerator playTalkScript(string key)
    {
        if (TalkLibrary.Load(key) is { } script) yield return Talks.Play(script);
    }
}
