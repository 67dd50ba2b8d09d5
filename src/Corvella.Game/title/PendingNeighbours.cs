// TODO(merge): stand-ins for neighbours built on other branches; each block goes when the real one is merged.
using System.Collections;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title
{
    public sealed partial class TitleSceneController
    {
        public string? getUnlockableEvent() => null;
        public IEnumerator handleEvent(string activeEvent) { yield break; }
        public IEnumerator playTalkScript(string key) { yield break; }
    }
}

namespace Corvella.Engine.Rendering.Effects
{
    /// <summary>Stand-in until the glow pass is merged.</summary>
    public class BloomPostProcessVolume : Component
    {
        public float Intensity { get; set; }
    }

    /// <summary>Stand-in until the depth-of-field pass is merged.</summary>
    public class DepthOfFieldPostProcessVolume : Component
    {
        public bool Enable { get; set; }
    }
}
