using Corvella.Engine.Rendering.Effects;

namespace Corvella.Game.Title;

/// <summary>The title's screen effects, carried by its background camera's profile.</summary>
public sealed partial class TitleSceneController
{
    /// <summary>The talks set its intensity.</summary>
    public Bloom? bloomEffect;

    /// <summary>On behind the press-start screen, off after the press.</summary>
    public DepthOfField? dofEffect;

    /// <summary>Fetched with the others; nothing changes it.</summary>
    public ColorGrading? colorGradingEffect;

    void FindScreenEffects()
    {
        if (bgCamera?.GetComponent<VolumeProfile>() is not { } profile) return;
        if (profile.TryGet<DepthOfField>(out var dof)) dofEffect = dof;
        if (profile.TryGet<Bloom>(out var bloom)) bloomEffect = bloom;
        if (profile.TryGet<ColorGrading>(out var grading)) colorGradingEffect = grading;
    }

    /// <summary>The talks' glow: its intensity overridden with the value.</summary>
    public void SetBloomIntensity(float intensity)
    {
        if (bloomEffect != null) bloomEffect.Intensity = intensity;
    }

    void SetDepthOfField(bool on)
    {
        if (dofEffect != null) dofEffect.Active = on;
    }
}
