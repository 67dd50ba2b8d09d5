/*
 * Turns the command line into a scene, a key and an argument, then opens a desktop window whose
 * boot callback loads that scene and adds a StartupBehavior carrying all three.
 */
using Corvella.Desktop;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game;
using Corvella.Game.Core;

namespace Corvella.Tools.Preview;

/// <summary>Opens one scene directly in a window, booted by a start-up component in debug mode.</summary>
static class PreviewCommand
{
    const string StageScene = "MangaStage";

    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("preview: name a scene (Title, Cast) or a stage key (s1)");
            return 2;
        }
        // "s1" gives MangaStage with key s1, and a second argument is then ignored; "Title" is
        // taken as a scene name. The load argument is the third in both cases.
        var (scene, key) = args[0].StartsWith('s') && int.TryParse(args[0][1..], out _)
            ? (StageScene, args[0])
            : (args[0], args.Length > 1 ? args[1] : "");
        var arg = args.Length > 2 ? args[2] : "";
        return DesktopHost.Run(new DesktopOptions(), () => Boot(scene, key, arg));
    }

    /// <summary>
    /// Prepare comes first and the starter node is added last, once the scene has been loaded.
    /// </summary>
    static void Boot(string scene, string key, string arg)
    {
        GameEntry.Prepare();
        Runtime.Scenes.Load(scene);
        var starter = new Node("Startup");
        starter.AddComponent(new StartupBehavior { sceneName = scene, senariofile = key, loadArg = arg, debugMode = true });
        Runtime.SceneGraph.AddRoot(starter);
    }
}
