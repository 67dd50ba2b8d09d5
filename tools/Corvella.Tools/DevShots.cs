/*
 * Holds named steps that drive a running headless host into a developer scene and leave it in the
 * state to be caught.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;

namespace Corvella.Tools;

/// <summary>The developer scenes that no player flow reaches, each caught in use.</summary>
static class DevShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("dev_timeline_debug", h =>
        {
            GlobalBehavior.Instance!.LoadSceneAndRunSenario("Dev/TimelineDebug", "", "");
            // The click below must wait until the scene is current, the switch is over and the
            // loading canvas is hidden.
            h.RunUntil(() => Runtime.Scenes.Current == "Dev/TimelineDebug" && !GlobalBehavior.Instance.IsSwitching
                && !GlobalBehavior.Instance.LoadingCanvas!.Node.ActiveSelf, 20);
            h.Click(Runtime.SceneGraph.Find("UICanvas/UIRoot/Debug/TimelineDebugView/Rows/SelectTimeline: 1")!);
            h.RunFor(1.2);
        }),
    ];
}
