using Corvella.Engine;

namespace Corvella.Game;

/// <summary>The one door from a host into the game: the host starts the runtime, then calls <see cref="Boot"/>.</summary>
public static class GameEntry
{
    /// <summary>Name of the first scene, which creates the persistent controller and moves on to the title.</summary>
    public const string FirstScene = "Init";

    /// <summary>Loads the first scene (or another, for previews) into the started runtime.</summary>
    public static void Boot(string scene = FirstScene)
    {
        Log.Info($"Boot:{scene}");
        Runtime.Scenes.Load(scene);
    }
}
