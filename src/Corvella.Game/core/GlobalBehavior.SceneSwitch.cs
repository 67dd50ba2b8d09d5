using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Panels;
using SkiaSharp;

namespace Corvella.Game.Core;

/// <summary>
/// The scene switch: curtain closes, one-time initialisation, loading screen for at least
/// <see cref="MinimumLoadingSeconds"/>, the new scene's Prepare, then the curtain opens while its Ready runs.
/// </summary>
public sealed partial class GlobalBehavior
{
    public const string LoadingCanvasTemplate = "Prefabs/UI/LoadingCanvas";
    public const float MinimumLoadingSeconds = 2.5f;

    /// <summary>Real time each frame of the loading screen may spend rasterising the new scene's art: half a frame.</summary>
    const double PrewarmStepBudgetSeconds = 0.008;
    public const float QuickBootFadeSeconds = 0.5f;

    // Skia's named transparent is white: a curtain closing from it would fade through white.
    static readonly SKColor TransparentBlack = new(0, 0, 0, 0);

    LoadingCanvasBehavior? loadingCanvas;
    readonly List<Routine> sceneRoutines = new();

    // The key that holds the input gate shut while a switch runs.
    readonly object switchInputBlock = new();

    /// <summary>True from a switch's request until the new scene's Prepare has run.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>The curtain and loading canvas, made from its template when there is no live one.</summary>
    public LoadingCanvasBehavior? LoadingCanvas
    {
        get
        {
            if (loadingCanvas == null || loadingCanvas.IsDestroyed)
                loadingCanvas = Utils.LoadPrefabAndCopy(LoadingCanvasTemplate, null)?.GetComponent<LoadingCanvasBehavior>();
            return loadingCanvas;
        }
    }

    /// <summary>Destroys the loading canvas, so that the next fade builds a new one (in a newly chosen language).</summary>
    public void ForgetLoadingCanvas()
    {
        if (loadingCanvas != null && !loadingCanvas.IsDestroyed) Node.Destroy(loadingCanvas.Node);
        loadingCanvas = null;
    }

    /// <summary>Starts a switch and returns at once. A request while another switch runs is ignored.</summary>
    public void LoadSceneAndRunSenario(string sceneName, string? senarioKey, string? loadArg)
    {
        if (IsSwitching)
        {
            Log.Warning($"Switch to {sceneName} ignored: another switch is running");
            return;
        }
        BeginSwitch();
        var tmp = TmpData.Instance!;
        tmp.CurrentSceneName = sceneName;
        tmp.CurrentSenarioKey = senarioKey;
        tmp.CurrentLoadArg = loadArg;
        StartRoutine(SwitchRoutine());
    }

    /// <summary>Re-enters the scene already loaded, with short fades and no loading screen.</summary>
    public IEnumerator QuickBootCurrentScene()
    {
        if (IsSwitching) yield break;
        BeginSwitch();
        ClearSceneCache();
        yield return CloseCurtain(QuickBootFadeSeconds, false, null);
        PurgeWindows();
        yield return Initialize();
        OpenOnScene(QuickBootFadeSeconds);
    }

    /// <summary>A routine that belongs to the loaded scene: the next switch stops it.</summary>
    public Routine StartSceneRoutine(IEnumerator routine)
    {
        sceneRoutines.RemoveAll(r => !r.IsRunning);
        var r = StartRoutine(routine);
        sceneRoutines.Add(r);
        return r;
    }

    IEnumerator SwitchRoutine()
    {
        var tmp = TmpData.Instance!;
        var scene = tmp.CurrentSceneName!;
        Log.Info("LoadScene:" + scene + " Senario:" + tmp.CurrentSenarioKey + " LoadArg:" + tmp.CurrentLoadArg);
        ClearSceneCache();
        yield return CloseCurtain(tmp.FadeOutDur, false, null);
        PurgeWindows();
        yield return Initialize();
        yield return processLoadScene(scene);
        OpenOnScene(tmp.FadeInDur);
    }

    // The previous scene's flows end here, before anything of the next one starts.
    void BeginSwitch()
    {
        IsSwitching = true;
        // The loading screen stays tappable (its tip) while the scenes behind it take nothing.
        Runtime.Input.SetDispatchEnabled(switchInputBlock, false, LoadingCanvas?.Node);
        foreach (var r in sceneRoutines) r.Stop();
        sceneRoutines.Clear();
        if (TmpData.Instance is { } tmp) tmp.BacklogOn = false;
        Time.TimeScale = 1;
    }

    void OpenOnScene(float fadeSeconds)
    {
        var controller = GetCurrentSceneController();
        controller?.Prepare();
        // What Prepare read is rasterised now, before the first frame the player sees, not while it is drawn.
        PrewarmNow();
        IsSwitching = false;
        Runtime.Input.SetDispatchEnabled(switchInputBlock, true);
        StartRoutine(OpenCurtain(fadeSeconds, null));
        if (controller != null) StartSceneRoutine(controller.Ready());
    }

    // Every sprite read so far at the window's scale, and each image's as sharp as it is drawn where it stands or
    // as a timeline will enlarge it: now, or a little in each frame while the loading screen waits.
    static void PrewarmNow()
    {
        Runtime.Resources.Prewarm(Screen.PixelScale);
        foreach (var image in Runtime.SceneGraph.AllComponents<Image>()) image.PrewarmAtRest(Screen.PixelScale);
        foreach (var player in Runtime.SceneGraph.AllComponents<TimelinePlayer>()) player.PrewarmImages(Screen.PixelScale);
    }

    static IEnumerator PrewarmOverSteps()
    {
        yield return Runtime.Resources.PrewarmOverSteps(Screen.PixelScale, PrewarmStepBudgetSeconds);
        yield return Spread.Over(Runtime.SceneGraph.AllComponents<Image>(), PrewarmStepBudgetSeconds, image => image.PrewarmAtRest(Screen.PixelScale));
        yield return Spread.Over(Runtime.SceneGraph.AllComponents<TimelinePlayer>(), PrewarmStepBudgetSeconds, player => player.PrewarmImages(Screen.PixelScale));
    }

    IEnumerator processLoadScene(string sceneName)
    {
        yield return Wait.EndOfFrame;
        Runtime.Resources.ReleaseUnused();
        LoadingCanvas?.ShowLoadingAnimation();
        // The loading screen stays for its time from when it shows, not from when the loading starts.
        var started = Time.Now;
        if (notABDependency.Count > 0)
        {
            foreach (var action in notABDependency.ToArray())
            {
                action();
                yield return null;
            }
            notABDependency.Clear();
            yield return Wait.Seconds(1);
        }
        yield return Wait.EndOfFrame;
        Runtime.Resources.BeginScene();
        // What the scene names is read and rasterised a little per frame first, so that its build, done in one
        // frame, and the first drawing of it find that done.
        if (Runtime.Scenes.Source is { } source)
            yield return Spread.Over(source.ArtNamedIn(sceneName), PrewarmStepBudgetSeconds, Content.ReadArt);
        yield return Runtime.Resources.PrewarmOverSteps(Screen.PixelScale, PrewarmStepBudgetSeconds);
        var load = Runtime.Scenes.LoadAsync(sceneName);
        while (!load.IsDone) yield return null;
        yield return LoadArtShownLater(GetCurrentSceneController());
        // What only the old scene used goes now, while the loading screen has time to wait anyway.
        Runtime.Resources.ReleaseUnused();
        Runtime.CollectReleased();
        // The art is rasterised while the loading screen waits anyway, a little in each frame, so that it keeps
        // moving and is not held up at its end; a picture stretched over a larger box, or enlarged by an animation,
        // as sharp as it will be drawn.
        yield return PrewarmOverSteps();
        var elapsed = (float)(Time.Now - started);
        if (elapsed < MinimumLoadingSeconds) yield return Wait.Seconds(MinimumLoadingSeconds - elapsed);
        yield return Wait.EndOfFrame;
        Runtime.Resources.ReleaseUnused();
        // By now the collection has freed what the old scene held, and that memory can go back to the system.
        Runtime.Platform.ReturnFreedMemory();
        // Vector art is rasterised here, behind the loading screen, rather than on the first visible frame.
        PrewarmNow();
        LoadingCanvas?.HideLoadingAnimation();
        yield return Wait.EndOfFrame;
    }

    /// <summary>Reads the scene's later pictures into the cache, a few per frame, so the prewarm after it covers them.</summary>
    static IEnumerator LoadArtShownLater(ISceneController? controller)
    {
        if (controller == null) yield break;
        // Any text may name one of the small inline pictures, so every scene has them ready.
        yield return Spread.Over(GameEntry.InlineSpritePaths.Values.Concat(controller.ArtShownLater()), PrewarmStepBudgetSeconds,
            path =>
            {
                if (Runtime.Resources.SpriteExists(path)) Runtime.Resources.Sprite(path);
            });
        foreach (var path in controller.TemplatesShownLater())
        {
            yield return null;
            Content.ReadAhead(path);
        }
    }

    static void PurgeWindows() => BasePanelBehavior.Purge();

    /// <summary>Closes the curtain; ends when it is closed. Ignored while a switch runs: the switch's curtain has priority.</summary>
    public IEnumerator FadeOut(float dur, bool withLoadingAnimation, SKColor? color = null)
    {
        if (IsSwitching) yield break;
        yield return CloseCurtain(dur, withLoadingAnimation, color);
    }

    /// <summary>Opens the curtain; ends when it is open. Ignored while a switch runs.</summary>
    public IEnumerator FadeIn(float dur, SKColor? color = null)
    {
        if (IsSwitching) yield break;
        yield return OpenCurtain(dur, color);
    }

    IEnumerator CloseCurtain(float dur, bool withLoadingAnimation, SKColor? color)
    {
        var canvas = LoadingCanvas;
        if (canvas == null) yield break;
        yield return canvas.FadeOut(dur, color ?? TransparentBlack);
        if (withLoadingAnimation) canvas.ShowLoadingAnimation();
    }

    IEnumerator OpenCurtain(float dur, SKColor? color)
    {
        var canvas = LoadingCanvas;
        if (canvas == null) yield break;
        yield return canvas.FadeIn(dur, color ?? SKColors.Black);
    }
}
