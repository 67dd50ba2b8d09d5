using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Services;
using Corvella.Game.Story.Transitions;
using Corvella.Game.Story.Vn;

namespace Corvella.Game.Core;

/// <summary>
/// One-line presentation steps for a visual-novel script: characters, portraits, the dialogue box, the background,
/// music, waits and screen transitions. A runner starts the ones that return a routine and waits for them to end
/// before the next; the others act at once. A step whose stage, box or snapshot is not loaded logs and does nothing.
/// </summary>
public static partial class GlobalAPI
{
    public const float BackgroundCharacterFade = 0.8f;
    public const float BackgroundBoxFade = 0.4f;
    public const float PortraitBoxFade = 0.4f;
    public const float MoveSeconds = 0.5f;
    public const float MusicCrossfade = 1.5f;
    public const float TransitionAlphaThreshold = 0.2f;
    public const string ZoomTransition = "crossfade";

    /// <summary>Fast-forward skips waits and transitions.</summary>
    static bool FastForward => TmpData.Instance?.Skip == true;

    public static StageBehavior? stage() => StageBehavior.Instance;

    public static void pretrans()
    {
        if (FastForward) return;
        Snapshot(nameof(pretrans))?.SnapShot();
    }

    public static IEnumerator runtrans(string transtype, float duration, string rule, string color)
    {
        if (FastForward || Snapshot(nameof(runtrans)) is not { } snap) yield break;
        yield return snap.RunTrans(transtype, duration, rule, color, 0, TransitionAlphaThreshold);
    }

    public static void show_chara(string who, string tachie, string face, string where, string from, int zpos, float transition) =>
        Stage(nameof(show_chara))?.Show(who, tachie, face, where, from, zpos, transition);

    public static IEnumerator hide_chara(string who, string to, float dur)
    {
        if (Stage(nameof(hide_chara)) is not { } vn) yield break;
        vn.Hide(who, dur, to);
        if (dur > 0 && !FastForward) yield return Wait.Seconds(dur);
    }

    /// <summary>Everyone fades out where they stand; waits only when someone was there to fade.</summary>
    public static IEnumerator hide_chara_all(float dur)
    {
        if (Stage(nameof(hide_chara_all)) is not { } vn) yield break;
        var hidden = vn.HideAll(dur);
        if (hidden && dur > 0 && !FastForward) yield return Wait.Seconds(dur);
    }

    /// <summary>Starts the move and returns at once, whatever <paramref name="wait"/> says.</summary>
    public static void move_chara(string who, string to, bool wait)
    {
        if (Stage(nameof(move_chara)) is { } vn) vn.StartRoutine(vn.MoveCharacter(who, to, MoveSeconds));
    }

    public static IEnumerator show_portrait(string who, string tachie, string face)
    {
        yield return show_dia(PortraitBoxFade);
        Box(nameof(show_portrait))?.ShowPortrait(who, tachie, face);
    }

    public static void hide_portrait() => Box(nameof(hide_portrait))?.HidePortrait();

    public static IEnumerator wait(float time)
    {
        if (!FastForward && time > 0) yield return Wait.Seconds(time);
        else yield return null;
    }

    /// <summary>Starts a pan and zoom of the background and returns at once.</summary>
    public static void bg_camera(float x, float y, float scale, float time, string transitionType) =>
        Stage(nameof(bg_camera))?.BGZoom(x, y, scale, FastForward ? 0 : time, ZoomEase(transitionType));

    public static IEnumerator bg_camera_wait(float x, float y, float scale, float time, string transitionType)
    {
        bg_camera(x, y, scale, time, transitionType);
        if (FastForward || time <= 0) yield return null;
        else yield return Wait.Seconds(time);
    }

    /// <summary>Zooms the background while the picture from before it cross-fades into the moving scene.</summary>
    public static IEnumerator bg_zoom(float x, float y, float scale, float time, string transitionType)
    {
        var ease = ZoomEase(transitionType);
        if (FastForward) time = 0;
        pretrans();
        Stage(nameof(bg_zoom))?.BGZoom(x, y, scale, time, ease);
        if (Snapshot(nameof(bg_zoom)) is { } snap)
            snap.StartRoutine(snap.RunTrans(ZoomTransition, time, " ", " ", 0, TransitionAlphaThreshold));
        yield return Wait.Seconds(time);
    }

    /// <summary>Clears the stage and the box at once, then shows the new background.</summary>
    public static IEnumerator bg_notrans(string name)
    {
        yield return hide_chara_all(0);
        yield return hide_dia(0);
        Stage(nameof(bg_notrans))?.SetBG(name, Vector2.Zero);
    }

    /// <summary>
    /// Fades the characters and the box out, then changes the background: through a transition from a picture of
    /// the old scene when <paramref name="speed"/> gives it time, else at once.
    /// </summary>
    public static IEnumerator bg(string name, string transType, string rule, string color, float speed)
    {
        yield return hide_chara_all(BackgroundCharacterFade);
        yield return hide_dia(BackgroundBoxFade);
        var vn = Stage(nameof(bg));
        if (speed > 0 && !FastForward)
        {
            pretrans();
            vn?.SetBG(name, Vector2.Zero);
            yield return runtrans(transType, speed, rule, color);
        }
        else vn?.SetBG(name, Vector2.Zero);
    }

    public static IEnumerator show_dia(float dur)
    {
        if (Box(nameof(show_dia)) is { } box) yield return box.ShowDialog(dur);
    }

    public static IEnumerator hide_dia(float dur)
    {
        if (Box(nameof(hide_dia)) is { } box) yield return box.HideDialog(dur);
    }

    /// <summary>Menus come from the choice list; scripts may still name items, and they are let through.</summary>
    public static void add_menu_item(string text, string label, string file)
    {
    }

    public static void bgm(string fileName)
    {
        if (AudioManager.Instance is { } audio) audio.PlayBGM(fileName, MusicCrossfade, loop: true);
        else Log.Error($"{nameof(bgm)}: there is no audio service");
    }

    /// <summary>The zoom eases by their script names, exactly as written; any other name moves evenly.</summary>
    public static Ease ZoomEase(string? transitionType) => transitionType switch
    {
        "sinIn" => Ease.InSine,
        "sinOut" => Ease.OutSine,
        "sinInOut" => Ease.InOutSine,
        _ => Ease.Linear,
    };

    static StageBehavior? Stage(string command) => Required(StageBehavior.Instance, command, "visual-novel stage");

    static MainSayDialogBehavior? Box(string command) => Required(MainSayDialogBehavior.Instance, command, "dialogue box");

    static RenderTextureBehavior? Snapshot(string command) => Required(RenderTextureBehavior.Instance, command, "screen snapshot");

    // The box keeps pointing at itself after its scene is gone, so a destroyed one counts as missing too.
    static T? Required<T>(T? target, string command, string what) where T : Component
    {
        if (target is { IsDestroyed: false }) return target;
        Log.Error($"{command}: no {what} is loaded");
        return null;
    }
}
