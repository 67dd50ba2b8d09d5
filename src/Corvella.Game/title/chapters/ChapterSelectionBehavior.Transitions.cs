using Corvella.Engine.Scene;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The chapter page's slide: its title, and the stamina fading in with it and heard while the page is up.</summary>
public sealed partial class ChapterSelectionBehavior
{
    protected override float CloseTabSeconds => 0.5f;

    protected override float SlideOutSeconds => 0.75f;

    protected override Node? SlideTitle => titleTrans;

    protected override CanvasGroup? SlideFading => Node.Find("BG/Stam")?.GetComponent<CanvasGroup>();

    public override void startShow()
    {
        base.startShow();
        var record = GlobalData.Instance;
        if (record == null) return;
        record.Sta.RemoveListener(onStamChanged);
        record.Sta.AddListener(onStamChanged, forceCall: true);
    }

    public override void startClose()
    {
        GlobalData.Instance?.Sta.RemoveListener(onStamChanged);
        base.startClose();
    }

    /// <summary>A page taken away with its scene while open must not stay on the stamina's listeners.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalData.Instance?.Sta.RemoveListener(onStamChanged);
    }
}
