// TODO(merge): stand-ins for neighbours built on other branches; each block goes when the real one is merged.
using System.Collections;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Story.Chara
{
    /// <summary>Stand-in until the animated characters are merged.</summary>
    public class AnimationCharacter : Component
    {
        public AnimationCharacterPersistenceInfo cinfo = new();
        public void Speak() { }
        public void Shutup() { }
        public void StartSpeakVoice() { }
        public void StopSpeakVoice() { }
        public void CloseEyes() { }
    }

    /// <summary>Stand-in until the animated characters are merged.</summary>
    public class AnimationCharacterPersistenceInfo
    {
        public string Position = "C";
    }
}

namespace Corvella.Game.Story.Vn
{
    using Corvella.Game.Story.Chara;

    /// <summary>Stand-in until the visual-novel stage is merged.</summary>
    public class StageBehavior : Component
    {
        public static StageBehavior? Instance { get; private set; }
        protected override void OnCreate() => Instance = this;
        public void Show(string who, string? tachie, string? face, string? toPosition, string? fromPosition, int zpos, float duration) { }
        public void Hide(string who, float duration, string to) { }
        public void Fade(string who, float to, float dur) { }
        public Node? ShowC(string key, Vector2 position) => null;
        public void HideC(string key) { }
        public AnimationCharacter? GetActiveCharacterFromName(string? who) => null;
        public Node? GetPosition(string name) => null;
        public void HideAllCharacterTemporary() { }
        public void ResumeAllCharacter() { }
    }

    /// <summary>Stand-in until the main dialogue box is merged.</summary>
    public class MainSayDialogBehavior : SayDialogBaseBehavior
    {
        public static MainSayDialogBehavior? Instance { get; private set; }
        public override void Init() { base.Init(); Instance = this; }
        public void SetSpeaker(string? who) { }
        public IEnumerator ShowDialog(float dur) { Node.SetActive(true); yield break; }
        public IEnumerator HideSayPanel(float dur) { yield break; }
    }

    /// <summary>Stand-in until the choice list is merged.</summary>
    public class DialogSelectionBehavior : Component
    {
        public int selection = -1;
        public void Init() { }
        public void AddItem(string content, bool enable, bool visible) { }
        public IEnumerator ShowSelection() { selection = 0; yield break; }
    }

    /// <summary>Stand-in until the snapshot transitions are merged.</summary>
    public class RenderTextureBehavior : Component
    {
        public void SnapShot() { }
        public IEnumerator RunTrans(string transtype, float duration, string rule, string color, float a, float b) { yield break; }
    }
}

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
        public string? getUnlockableEvent() => null;
        public IEnumerator handleEvent(string activeEvent) { yield break; }
        public IEnumerator playTalkScript(string key) { yield break; }
    }
}

namespace Corvella.Game.Core
{
    public sealed partial class GlobalBehavior
    {
        public IEnumerator UpdateNetworkTime()
        {
            // Only the same-day pass; every request fails until the time sources are merged.
            var tmp = TmpData.Instance!;
            var now = Corvella.Engine.Runtime.Platform.Clock.Now;
            var last = Data.GlobalData.Instance!.LocalLoginDateTime;
            tmp.UpdateNetworkTimePassed = last.Date >= now.Date;
            yield break;
        }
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
