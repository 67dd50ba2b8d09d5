/*
 * Brings a headless game to set times on the Cast scene's director. The first entry loads the
 * scene, and the later ones only wait on the same running director, so they must follow it in
 * listed order.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Cast;
using Corvella.Game.Core;

namespace Corvella.Tools.Shots;

/// <summary>The credits at moments along their roll, and the thanks at the end.</summary>
static class CastShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("cast_roll_start", h =>
        {
            GlobalBehavior.Instance!.LoadSceneAndRunSenario("Cast", null, null);
            h.RunUntil(() => Runtime.Scenes.Current == "Cast" && !GlobalBehavior.Instance.IsSwitching
                && !GlobalBehavior.Instance.LoadingCanvas!.Node.ActiveSelf, 20);
            RunTo(h, 5);
        }),
        ("cast_roll_team", h => RunTo(h, 11)),
        ("cast_roll_libraries", h => RunTo(h, 19)),
        ("cast_roll_fonts", h => RunTo(h, 24)),
        ("cast_thanks", h => RunTo(h, 31)),
    ];

    static void RunTo(HeadlessHost h, float seconds)
    {
        var director = Runtime.SceneGraph.Find("SceneController")!.GetComponent<CastSceneController>()!.director!;
        // A time already passed also meets this test, so the listed times have to rise, as 5, 11,
        // 19, 24 and 31 do.
        h.RunUntil(() => director.Time >= seconds, 40);
    }
}
