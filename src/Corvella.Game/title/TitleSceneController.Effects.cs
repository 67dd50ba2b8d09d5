using Corvella.Engine.Rendering.Effects;

namespace Corvella.Game.Title;

/// <summary>The title's screen effects, carried by its background camera.</summary>
public sealed partial class TitleSceneController
{
    /// <summary>The talks set its intensity.</summary>
    public BloomPostProcessVolume? bloomEffect;

    /// <summary>On behind the press-start screen, off after the press.</summary>
    public DepthOfFieldPostProcessVolume? dofEffect;

    void FindScreenEffects()
    {
        var camera = bgCamera?.Node;
        bloomEffect = camera?.GetComponent<BloomPostProcessVolume>();
        dofEffect = camera?.GetComponent<DepthOfFieldPostProcessVolume>();
    }

    /// <summary>The talks' glow: its intensity overridden with the value.</summary>
    public void SetBloomIntensity(float intensity)
    {
        if (bloomEffect != null) bloomEffect.Intensity = intensity;
    }

    void SetDepthOfField(bool on)
    {
        if (dofEffect != null) dofEffect.Enable = on;
    }
}
