using Corvella.Engine;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Components;

/// <summary>The highlight of the stamina key: sparkles, a flourish and a ring, all kept off; each press resets them.</summary>
public sealed class StamKeyVfxBehavior : Component
{
    public const string IconPath = "StamBar/Icon/Icon";
    public const string ShineLocation = "_ShineLocation";
    public const string Brightness = "_Brightness";

    public Node? stamKeyVfx;
    public Node? stamKeyAnim;
    public Node? circle;

    /// <summary>The key icon's own material, when its art has one.</summary>
    public Material? flashingMat;

    protected override void OnCreate()
    {
        flashingMat = Node.Find(IconPath)?.GetComponent<Graphic>()?.Material;
        HideAnim();
        stamKeyVfx?.SetActive(false);
        circle?.SetActive(false);
    }

    public void DisableVfx()
    {
        stamKeyVfx?.SetActive(false);
        circle?.SetActive(false);
        if (flashingMat == null) return;
        Runtime.Tweens.KillTarget(flashingMat, complete: false);
        if (flashingMat.Has(ShineLocation)) flashingMat.SetFloat(ShineLocation, 0);
        if (flashingMat.Has(Brightness)) flashingMat.SetFloat(Brightness, 0);
    }

    public void HideAnim() => stamKeyAnim?.SetActive(false);
}
