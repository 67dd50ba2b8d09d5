// TODO(merge): stand-ins for neighbours built on other branches; each block goes when the real one is merged.
using System.Collections;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title.Chapters
{
    /// <summary>Stand-in until the chapter page is merged.</summary>
    public class ChapterSelectionBehavior : ModalDialogBehavior
    {
        public string? ClickResult { get; set; }
        public void Init() { }
        public void ShowDialog() { Show(); startShow(); }
    }
}

namespace Corvella.Game.Title.Collection
{
    /// <summary>Stand-in until the collection is merged.</summary>
    public class CollectionDialogBehavior : ModalDialogBehavior
    {
        public void Init() { }
        public void ShowDialog() { Show(); startShow(); }
    }
}

namespace Corvella.Game.Title
{
    public sealed partial class TitleSceneController
    {
        public string? getUnlockableFigma() => null;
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
