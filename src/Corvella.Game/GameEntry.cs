using Corvella.Engine;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Core;

namespace Corvella.Game;

/// <summary>The one door from a host into the game: the host starts the runtime, then calls <see cref="Boot"/>.</summary>
public static class GameEntry
{
    /// <summary>Name of the first scene, which creates the persistent controller and moves on to the title.</summary>
    public const string FirstScene = "Init";

    /// <summary>Loads the first scene (or another, for previews) into the started runtime.</summary>
    public static void Boot() => Boot(FirstScene);

    public static void Boot(string scene)
    {
        Prepare();
        Log.Info($"Boot:{scene}");
        Runtime.Scenes.Load(scene);
    }

    /// <summary>Makes the game's content loadable and clears what an earlier game in this process left.</summary>
    public static void Prepare()
    {
        GameStatics.Reset();
        Content.RegisterAssembly(typeof(GameEntry).Assembly);
        Runtime.Scenes.Source = new XmlSceneSource();
        Engine.Text.Label.SpriteResolver = InlineSprite;
        Story.Sequencing.SequencingGlue.Install();
    }

    /// <summary>The pictures texts name by number: the stamina key, the golden key (a piece), two faces for answers, the clear statuses, the hidden figure.</summary>
    public static readonly IReadOnlyDictionary<int, string> InlineSpritePaths = new Dictionary<int, string>
    {
        [0] = "UI/Icons/icon_atlas#key_stamina",
        [1] = "UI/Icons/icon_atlas#key_gold",
        [10] = "UI/Icons/emote_tongue",
        [24] = "UI/Icons/emote_sweat",
        [33] = "UI/Title/status_playing",
        [34] = "UI/Title/status_clear",
        [35] = "UI/Title/status_perfect",
        [38] = "UI/Icons/icon_atlas#figure",
    };

    static Engine.Resources.Sprite? InlineSprite(int index) =>
        InlineSpritePaths.TryGetValue(index, out var path) ? Runtime.Resources.Sprite(path) : null;
}
