using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>What a bone timeline moves: an offset to the position, an angle added, or a factor on the scale.</summary>
public enum SkeletonBoneChannel { Translate, Rotate, Scale }

/// <summary>A named animation: keyed bone moves, slot attachment switches and colours, and events.</summary>
public sealed class SkeletonAnimation
{
    public SkeletonAnimation(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Length of one play in seconds; the last key's time unless data gives it.</summary>
    public float Duration { get; internal set; }

    public List<(int Bone, SkeletonBoneChannel Channel, SkeletonCurve Curve)> BoneTimelines { get; } = new();

    /// <summary>Attachment switches by slot: at each time the slot shows that attachment (none hides it).</summary>
    public List<(int Slot, (float Time, string? Attachment)[] Keys)> AttachmentTimelines { get; } = new();

    /// <summary>Slot colours by slot: four curves would be wasteful, so red-green and blue-alpha share two.</summary>
    public List<(int Slot, SkeletonCurve RedGreen, SkeletonCurve BlueAlpha)> ColorTimelines { get; } = new();

    public List<(float Time, SkeletonEvent Event)> Events { get; } = new();

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into this animation.</summary>
    public void Apply(SkeletonPose pose, float time)
    {
        foreach (var (bone, channel, curve) in BoneTimelines)
        {
            var (a, b) = curve.Sample(time);
            var setup = pose.Data.Bones[bone];
            var target = pose.Bones[bone];
            switch (channel)
            {
                case SkeletonBoneChannel.Translate: target.X = setup.X + a; target.Y = setup.Y + b; break;
                case SkeletonBoneChannel.Rotate: target.Rotation = setup.Rotation + a; break;
                case SkeletonBoneChannel.Scale: target.ScaleX = setup.ScaleX * a; target.ScaleY = setup.ScaleY * b; break;
            }
        }
        foreach (var (slot, keys) in AttachmentTimelines)
        {
            var i = SkeletonCurve.LastAtOrBefore(keys, k => k.Time, time);
            if (i >= 0) pose.Slots[slot].Attachment = keys[i].Attachment;
        }
        foreach (var (slot, rg, ba) in ColorTimelines)
        {
            var (r, g) = rg.Sample(time);
            var (b, a) = ba.Sample(time);
            pose.Slots[slot].Color = new SKColor(Byte(r), Byte(g), Byte(b), Byte(a));
        }
    }

    /// <summary>The events whose time lies in (from, to].</summary>
    public IEnumerable<SkeletonEvent> EventsBetween(float from, float to)
    {
        foreach (var (time, e) in Events)
            if (time > from && time <= to) yield return e;
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
