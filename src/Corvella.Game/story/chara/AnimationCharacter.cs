using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Rendering;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Story.Chara;

/// <summary>
/// A character picture of the stage and the dialogue box: a skeleton whose faces are attachments named after a
/// face prefix, with eyes that blink by themselves and a mouth that moves while the line is typed or voiced.
/// </summary>
public partial class AnimationCharacter : Component
{
    public const string RigPrefix = "Prefabs/Characters/RT";
    public const string BowSlot = "bow";
    public const string EyesSlot = "eyes";
    public const string MouthSlot = "mouth";

    /// <summary>Vertical offsets on the stage for a close-up and for a normal picture.</summary>
    public float YOffsetScaled;
    public float YOffsetNormal;

    public FacingDirection portraitsFace;

    public AnimationCharacterPersistenceInfo cinfo = new();

    /// <summary>The picture on the interface.</summary>
    public Graphic? image;

    /// <summary>The model: in the off-screen rig when there is one, else among the character's own children.</summary>
    public SkeletonGraphic? skAnim;

    /// <summary>The off-screen rig's root; none when the character draws its model itself.</summary>
    public Node? rig;

    Routine? blinking;
    Routine? mouth;
    Routine? voiceLevel;

    public virtual FacingDirection PortraitsFace => portraitsFace;

    public Node RectT => Node;

    public Graphic? GetRawImage() => image;

    protected override void OnCreate()
    {
        image ??= GetComponent<Graphic>();
        skAnim ??= Node.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
    }

    /// <summary>Copies the rig "RT" + this object's name under the off-screen root, when such a rig exists.</summary>
    public void CreateRtObj()
    {
        var path = RigPrefix + Node.Name;
        if (!Engine.Scene.Xml.Content.TemplateExists(path)) return;
        rig = Utils.LoadPrefabAndCopy(path, GlobalBehavior.Instance?.OffScreenRTRoot);
        skAnim = rig?.GetComponentInChildren<SkeletonGraphic>(includeInactive: true) ?? skAnim;
    }

    public void ShowRtObj() => rig?.SetActive(true);

    public void HideRtObj() => rig?.SetActive(false);

    public SKColor GetColor() => skAnim?.Color ?? SKColors.White;

    public void SetColor(SKColor color)
    {
        if (skAnim != null) skAnim.Color = color;
    }

    /// <summary>Applies a face; an empty face changes nothing. Blinking starts afresh with it.</summary>
    public virtual void SetFace(string? face)
    {
        if (string.IsNullOrEmpty(face)) return;
        Attach(BowSlot, face + ".b");
        Attach(EyesSlot, face + ".e0");
        Attach(MouthSlot, face + ".m0");
        cinfo.Face = face;
        StopEyesBlinking();
        StartEyesBlinking();
    }

    bool Has(string attachment) => skAnim?.HasAttachment(attachment) == true;

    void Attach(string slot, string attachment)
    {
        if (Has(attachment)) skAnim!.SetAttachment(slot, attachment);
    }

    bool HasFrames(string slot, params string[] suffixes) =>
        skAnim != null && skAnim.HasSlot(slot) && !string.IsNullOrEmpty(cinfo.Face) && suffixes.All(s => Has(cinfo.Face + s));

    static void Log(string message) => Engine.Log.Info(message);
}
