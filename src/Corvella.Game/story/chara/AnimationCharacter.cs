using Corvella.Engine.Animation;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Story.Chara;

/// <summary>
/// A character picture: a raw image showing what a skeleton in an off-screen rig draws, with faces, blinking eyes
/// and a mouth that moves with the typewriter's beeps or with the loudness of the playing voice.
/// </summary>
public partial class AnimationCharacter : Component
{
    /// <summary>Rigs are templates named after the character's own template with this in front.</summary>
    public const string RigPrefix = "Prefabs/Characters/RT";

    public Node? RectT;
    public RawImage? image;
    public SkeletonGraphic? skAnim;

    /// <summary>Vertical offsets on the stage for close-ups and for normal pictures.</summary>
    public float YOffsetScaled;
    public float YOffsetNormal;

    public FacingDirection portraitsFace;

    public AnimationCharacterPersistenceInfo cinfo = new();

    /// <summary>The rig's root, under the off-screen render root; none before <see cref="CreateRtObj"/>.</summary>
    public Node? rtObj;

    Routine? blinkingCor;
    Routine? mouthCor;
    Routine? voiceCor;

    public virtual FacingDirection PortraitsFace => portraitsFace;

    public bool IsBlinking => blinkingCor is { IsRunning: true };

    public bool IsMouthMoving => mouthCor is { IsRunning: true };

    public bool IsFollowingVoice => voiceCor is { IsRunning: true };

    public RawImage? GetRawImage() => image;

    protected override void OnCreate()
    {
        RectT = Node;
        image = GetComponent<RawImage>();
    }

    /// <summary>Builds the rig from "Prefabs/Characters/RT" + this object's name and shows its picture here.</summary>
    public void CreateRtObj()
    {
        // One rig per character: a second call would leave the first drawing unseen every frame.
        if (rtObj != null) return;
        rtObj = Utils.LoadPrefabAndCopy(RigPrefix + Node.Name, GlobalBehavior.Instance?.OffScreenRTRoot);
        if (rtObj == null) return;
        skAnim = rtObj.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        if (image != null) image.Texture = rtObj.GetComponentInChildren<RenderTexture>(includeInactive: true);
    }

    public void ShowRtObj() => rtObj?.SetActive(true);

    public void HideRtObj() => rtObj?.SetActive(false);

    /// <summary>Whether the rig is there and drawing.</summary>
    public bool IsRtShown => rtObj is { ActiveSelf: true };

    public SKColor GetColor() => skAnim?.Color ?? SKColors.White;

    public void SetColor(SKColor color)
    {
        if (skAnim != null) skAnim.Color = color;
    }

    protected override void OnDestroy() => Node.Destroy(rtObj);

    // Routines die with a hidden object; forget them so the next start is not refused.
    protected override void OnDisable()
    {
        blinkingCor = null;
        mouthCor = null;
        voiceCor = null;
    }
}
