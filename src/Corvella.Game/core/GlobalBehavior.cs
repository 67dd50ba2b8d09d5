using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Scene;

namespace Corvella.Game.Core;

/// <summary>
/// The one persistent controller: made from its template on first request, kept across scene loads, owner of
/// the services that outlive a scene (save paths, one-time initialisation, scene switch, curtain, scene cache).
/// </summary>
public sealed partial class GlobalBehavior : Component
{
    public const string TemplatePath = "Prefabs/GlobalController";
    public const string ObjectName = "GlobalController";

    static GlobalBehavior? instance;
    static readonly object _lock = new();
    static bool isDestroy;

    public string SaveDirPath = "";
    public string SaveGlobalPath = "";
    public string SaveGlobalPathEx = "";

    /// <summary>Deferred actions run by the loading step; nothing registers any.</summary>
    readonly List<Action> notABDependency = new();

    /// <summary>The live controller, made from its template on first request; none once it was destroyed.</summary>
    public static GlobalBehavior? Instance
    {
        get
        {
            lock (_lock)
            {
                if ((instance == null || instance.IsDestroyed) && !isDestroy)
                {
                    var copy = Utils.LoadPrefabAndCopy(TemplatePath, null);
                    if (copy != null)
                    {
                        copy.Name = ObjectName;
                        // Becoming a kept root wakes the copy, whose creation hook registers it.
                        Runtime.SceneGraph.AddRoot(copy, persistent: true);
                    }
                }
                return instance;
            }
        }
    }

    protected override void OnCreate()
    {
        Node.Name = ObjectName;
        GameRandom.Seed(Runtime.Platform.Clock.Now.Millisecond);
        instance = this;
        if (TmpData.Instance == null) TmpData.CreateNew();
        SaveDirPath = "Saves";
        SaveGlobalPath = SaveDirPath + "/global.sav";
        SaveGlobalPathEx = SaveDirPath + "/global_ex.sav";
        CreateSaveFilesWhenMissing();
        Time.TimeScale = 1;
    }

    void CreateSaveFilesWhenMissing()
    {
        var storage = Runtime.Platform.Storage;
        try
        {
            if (!storage.DirectoryExists(SaveDirPath)) storage.CreateDirectory(SaveDirPath);
            foreach (var path in new[] { SaveGlobalPath, SaveGlobalPathEx })
                if (!storage.FileExists(path)) storage.Write(path, ReadOnlySpan<byte>.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game can still be played; saving reports its own failures.
            Log.Error($"Cannot prepare the save folder {storage.Root}/{SaveDirPath}: {e.Message}");
        }
    }

    protected override void OnStart() => Runtime.SceneGraph.KeepAcrossScenes(Node);

    protected override void OnEnable()
    {
        Runtime.Scenes.Unloaded += OnSceneUnloaded;
        Data.GlobalData.SaveFailed += TellSaveFailed;
    }

    protected override void OnDisable()
    {
        Runtime.Scenes.Unloaded -= OnSceneUnloaded;
        Data.GlobalData.SaveFailed -= TellSaveFailed;
    }

    /// <summary>
    /// The player hears of a failed save once; the game goes on and the next save tries again. A failure during a
    /// switch (the first save of a new record is one) is told once the new scene is in view, where the box is not
    /// swept away with the curtain.
    /// </summary>
    void TellSaveFailed(string problem) => StartRoutine(TellWhenInView());

    IEnumerator TellWhenInView()
    {
        while (IsSwitching || loadingCanvas is { IsDestroyed: false } canvas && canvas.Node.ActiveSelf) yield return null;
        Utils.ShowOKDialog(SaveFailedText.Translate(), "请确认！".Translate(), "确认".Translate());
    }

    const string SaveFailedText = "存档没能写进磁盘，进度暂时只在内存里。\n下次存档时会再试一次。";

    // The unloaded scene's panels went with it: neither the cache nor the registry may hand them out again.
    void OnSceneUnloaded(string? scene)
    {
        ClearSceneCache();
        PurgeWindows();
    }

    protected override void OnDestroy()
    {
        isDestroy = true;
        if (instance == this) instance = null;
    }

    /// <summary>Deferred work for the loading step; kept for content that needs it, unused by the game.</summary>
    public void AddNotABDependencyData(Action action) => notABDependency.Add(action);

    /// <summary>Forgets the controller so a fresh game can start in the same process (tests and tools).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        isDestroy = false;
    }
}
