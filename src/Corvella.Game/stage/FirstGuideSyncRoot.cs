using Corvella.Engine.Scene;
using Corvella.Game.Story.Sequencing;

namespace Corvella.Game.Stage;

/// <summary>The tutorial's invisible click catchers: one to go on, and one over each drawing the player is asked to tap.</summary>
public sealed class FirstGuideSyncRoot : Component
{
    public const string Template = "Prefabs/FirstGuideSyncRoot";

    public SynchornButton? SyncBtn;
    public SynchornButton? CorvaSyncBtn;
    public SynchornButton? SoapSyncBtn;
    public SynchornButton? KakashiSyncBtn;

    /// <summary>Hides every catcher; each shows only while a step waits on it.</summary>
    public void HideAll()
    {
        foreach (var b in new[] { SyncBtn, CorvaSyncBtn, SoapSyncBtn, KakashiSyncBtn }) b?.Node.SetActive(false);
    }
}
