/*
 * Adapts the title scene to ITalkStage, so talk scripts can direct it without knowing the
 * controller. Calls go to the title controller, its character stage and dialogs, or to the global
 * audio, curtain, notification and record services. Operations that a script can wait for hand
 * back a routine; where the service behind one may be absent, an empty routine takes its place and
 * the script simply goes on. The class keeps no state of its own beyond the controller.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Title.Talk;
using SkiaSharp;

namespace Corvella.Game.Title;

/// <summary>The title scene as the talk scripts see it: its staging operations, stages, music and record.</summary>
sealed class TitleTalkStage(TitleSceneController title) : ITalkStage
{
    public IEnumerator Say(string? who, string what, string? voice) => title.say(who, what, voice);

    public IEnumerator HideSayPanel(float duration) => title.mainSayDialogBh.HideSayPanel(duration);

    /// <summary>
    /// An iterator, so no label is added until the caller starts running it. It then waits for the
    /// list's own routine, and only after that has ended reads the selection and passes it to the
    /// callback.
    /// </summary>
    public IEnumerator ShowSelection(IReadOnlyList<string> labels, Action<int> chosen)
    {
        var list = title.dialogSelectionBh;
        foreach (var label in labels) list.AddItem(label, true, true);
        yield return list.ShowSelection();
        chosen(list.selection);
    }

    public void ShowPortrait(string who, string face, string picture, string? to, string from, float duration) =>
        title.showp(who, face, picture, to, from, duration);

    public void HidePortrait(string who, string to, float duration) => title.hidep(who, to, duration);

    /// <summary>
    /// Returns the hiding routine for the script to wait on, whereas HidePortrait gives it nothing
    /// to wait for.
    /// </summary>
    public IEnumerator HidePortraitAndWait(string who, string to, float duration) => title.hidep_s(who, to, duration);

    public void FadePortrait(string who, float alpha, float duration) => title.fadep(who, alpha, duration);

    public IEnumerator MoveCharacter(string who, string to, float duration) =>
        title.UIStage?.MoveCharacter(who, to, duration) ?? Nothing();

    public Tween? JumpToCenter() => title.jumpToCenter();

    /// <summary>
    /// Null when there is no stage or no active character of that name; otherwise RectT is
    /// preferred and the character's node is the fallback.
    /// </summary>
    public Node? CharacterRect(string who) => title.UIStage?.GetActiveCharacterFromName(who) is { } c ? c.RectT ?? c.Node : null;

    /// <summary>
    /// Null covers both a missing stage and a name without a position.
    /// </summary>
    public Vector2? Anchor(string name) => title.UIStage?.GetPosition(name)?.AnchoredPosition;

    public Node? ShowCutIn(string key, Vector2 position) => title.showc(key, position);

    public void HideCutIn(string key) => title.hidec(key);

    public Node? AddScenePicture(string path) => Utils.LoadPrefabAndCopy(path, title.CgRoot);

    public Node? MainStage => title.MainStage;

    public void SetVnStageActive(bool on) => title.UIStage?.Node.SetActive(on);

    public void SetBloom(float intensity) => title.SetBloomIntensity(intensity);

    public IEnumerator ColorFade(SKColor from, SKColor to, float duration) => title.ColorFade(from, to, duration);

    public IEnumerator PlayTimeline(string path) => title.PlayTimelineAndWaitForFlag(path);

    /// <summary>
    /// Not an iterator itself: the fade method is called as soon as Curtain is, and its routine is
    /// handed back. Closing maps to FadeOut and opening to FadeIn.
    /// </summary>
    public IEnumerator Curtain(bool close, float duration, SKColor? colour)
    {
        var global = GlobalBehavior.Instance;
        if (global == null) return Nothing();
        return close ? global.FadeOut(duration, false, colour) : global.FadeIn(duration, colour);
    }

    public void PlayMusic(string key, float fade) => AudioManager.Instance?.PlayBGM(key, fade, true);

    /// <summary>
    /// Stopping goes through the same call as playing, with a null key in place of a track.
    /// </summary>
    public void StopMusic(float fade) => AudioManager.Instance?.PlayBGM(null, fade);

    public void PauseMusic(float fade) => AudioManager.Instance?.PauseBGM(fade);

    public void ResumeMusic(float fade) => AudioManager.Instance?.UnpauseBGM(fade);

    public void PlaySound(string key) => AudioManager.Instance?.PlaySE(key, AudioManager.SE_CHANNEL_UI);

    /// <summary>
    /// Asked of the platform at each read, so a value taken before RequestNotificationPermission
    /// may be out of date afterwards.
    /// </summary>
    public int NotificationLevel => Runtime.Platform.Notifications.PermissionLevel;

    public IEnumerator RequestNotificationPermission() =>
        GlobalBehavior.Instance?.NotificationMgr?.RequestPermission() ?? Nothing();

    /// <summary>
    /// Needs TmpData to exist: unlike the audio calls, which skip a missing manager, this throws on
    /// a null instance. The same holds for GlobalData in SetStoryVar and Save.
    /// </summary>
    public bool BacklogOn { set => TmpData.Instance!.BacklogOn = value; }

    /// <summary>
    /// Adds the key or overwrites its value. Save is a separate step that this method does not
    /// call.
    /// </summary>
    public void SetStoryVar(string key, int value) => GlobalData.Instance!.StoryVars[key] = value;

    public void Save() => GlobalData.Instance!.Save();

    static IEnumerator Nothing()
    {
        // The lone yield break makes this an iterator that ends on its first step, giving callers
        // a routine they can wait on instead of null.
        yield break;
    }
}
