using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Title.Talk;

/// <summary>
/// Plays talk scripts on the title's stage: the event flow (topic, script, tail) and the steps themselves.
/// One runner serves one title scene; it remembers the picture and cut-in the running script put up.
/// </summary>
public sealed partial class TalkRunner(ITalkStage stage, Func<string, TalkScript?> scripts)
{
    /// <summary>The notification level from which the platform asks the player before it may remind.</summary>
    public const int NotificationPermissionLevel = 33;

    /// <summary>The character every staging step acts on.</summary>
    public const string Heroine = "阿羽";

    const float TailPanelHide = 0.3f;

    Node? picture;
    Node? cutIn;

    /// <summary>
    /// Plays a talk event to its end: the topic to tap (except for the opening), the script, then the tail that
    /// marks it done and saves. A name outside the event table is only marked done.
    /// </summary>
    public IEnumerator HandleEvent(string name)
    {
        stage.BacklogOn = true;
        if (TalkEvents.Find(name) is { } talk)
        {
            if (talk.Topic != null) yield return stage.ShowSelection([talk.Topic.Translate()], _ => { });
            if (scripts(name) is { } script) yield return Play(script);
            else Log.Error($"no talk script for {name}");
        }
        if (name == TalkEvents.Finale)
        {
            // The finale is saved as cleared before its closing tail, so that quitting then keeps the clear.
            stage.SetStoryVar(name, 1);
            stage.SetStoryVar(TalkEvents.GameClearVar, 1);
            stage.BacklogOn = false;
            stage.Save();
        }
        stage.SetStoryVar(name, 1);
        stage.BacklogOn = false;
        stage.Save();
        yield return stage.HideSayPanel(TailPanelHide);
    }

    /// <summary>Runs a script's steps from the first to the last (or to a question that ends it here).</summary>
    public IEnumerator Play(TalkScript script)
    {
        var next = 0;
        while (next < script.Steps.Count)
        {
            var step = script.Steps[next++];
            switch (step)
            {
                case GotoStep g:
                    next = script.Labels[g.Label];
                    break;
                case ChoiceStep c:
                    var chosen = -1;
                    yield return stage.ShowSelection([.. c.Options.Select(o => o.Text.Translate())], i => chosen = i);
                    if (chosen < 0 || chosen >= c.Options.Count)
                    {
                        Log.Error($"{script.File}:{c.Line}: the choice ended without an answer");
                        yield break;
                    }
                    next = script.Labels[c.Options[chosen].Label];
                    break;
                case NotifyQuestionStep q:
                    if (stage.NotificationLevel < NotificationPermissionLevel) yield break;
                    yield return stage.Say(null, q.Text.Translate(), null);
                    yield return stage.RequestNotificationPermission();
                    break;
                default:
                    if (Run(step) is { } wait) yield return wait;
                    break;
            }
        }
    }
}
