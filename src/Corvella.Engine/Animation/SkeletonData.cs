using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>
/// A skeleton as loaded: bones, slots in draw order, the attachments they may show and named animations.
/// Everything is in document units of the art, origin top-left, y down.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(string path, SKSize size)
    {
        Path = path;
        Size = size;
    }

    /// <summary>The content path the skeleton was read from, without its ending.</summary>
    public string Path { get; }

    /// <summary>The picture area that a graphic fits into its rectangle.</summary>
    public SKSize Size { get; }

    /// <summary>Bones, each after its parent.</summary>
    public List<SkeletonBoneData> Bones { get; } = new();

    /// <summary>Slots, first drawn first.</summary>
    public List<SkeletonSlotData> Slots { get; } = new();

    public Dictionary<string, SkeletonAttachment> Attachments { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, SkeletonAnimation> Animations { get; } = new(StringComparer.Ordinal);

    public int BoneIndex(string name) => Bones.FindIndex(b => b.Name == name);

    public int SlotIndex(string name) => Slots.FindIndex(s => s.Name == name);
}

/// <summary>A bone's setup pose, relative to its parent: position, rotation in degrees (clockwise), scale.</summary>
public sealed record SkeletonBoneData(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

/// <summary>A slot: what one bone shows, with the attachment and colour it starts with.</summary>
public sealed record SkeletonSlotData(string Name, int Bone, string? Attachment, SKColor Color);

/// <summary>A picture a slot can show, placed by its top-left corner in document units.</summary>
public sealed record SkeletonAttachment(string Name, string Sprite, SKPoint? Place);
