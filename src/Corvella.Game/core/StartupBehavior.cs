using Corvella.Engine.Scene;

namespace Corvella.Game.Core;

/// <summary>
/// Lets a scene other than "Init" boot the game when it is the first one loaded (previews, debugging): it stores
/// its own scene, key and language in the run-time state and re-enters or loads that scene.
/// </summary>
public sealed class StartupBehavior : Component
{
    public string senariofile = "S101";
    public string sceneName = "Escape";
    public string loadArg = "";
    public bool debugMode;
    public LanguageSupported language = LanguageSupported.ZHCN;
    public bool quickBoot = true;
    public bool flag;

    /// <summary>The game has been booted in this run; a later start-up component does nothing.</summary>
    public static bool HasStarted { get; set; }

    /// <summary>Raised when the component sets the language, for the translation service to rebuild its table.</summary>
    internal static event Action<LanguageSupported>? LanguageChosen;

    protected override void OnCreate()
    {
        var global = GlobalBehavior.Instance;
        if (global == null || HasStarted) return;
        var tmp = TmpData.Instance!;
        if (senariofile == tmp.CurrentSenarioKey && sceneName == tmp.CurrentSceneName) return;
        tmp.CurrentSenarioKey = senariofile;
        tmp.CurrentSceneName = sceneName;
        tmp.CurrentLoadArg = loadArg;
        tmp.Language = language;
        LanguageChosen?.Invoke(language);
        flag = true;
        HasStarted = true;
        tmp.DebugMode = debugMode;
    }

    protected override void OnStart()
    {
        if (!flag) return;
        var global = GlobalBehavior.Instance!;
        if (quickBoot) global.StartRoutine(global.QuickBootCurrentScene());
        else global.LoadSceneAndRunSenario(sceneName, senariofile, loadArg);
    }
}
