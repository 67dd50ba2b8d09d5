using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>The live state of one skeleton: each bone's current transform and each slot's attachment and colour.</summary>
public sealed class SkeletonPose
{
    readonly SKMatrix[] world;
    readonly SKMatrix[] setupInverse;

    public SkeletonPose(SkeletonData data)
    {
        Data = data;
        Bones = data.Bones.Select(b => new Bone(b)).ToArray();
        Slots = data.Slots.Select(s => new Slot(s)).ToArray();
        world = new SKMatrix[Bones.Length];
        setupInverse = new SKMatrix[Bones.Length];
        UpdateWorld();
        for (var i = 0; i < world.Length; i++) setupInverse[i] = world[i].Invert();
    }

    public SkeletonData Data { get; }

    public Bone[] Bones { get; }

    public Slot[] Slots { get; }

    /// <summary>Puts the bones and slot colours back in their setup pose; attachments are left as they are.</summary>
    public void ResetBones()
    {
        foreach (var b in Bones) b.Reset();
        foreach (var s in Slots) s.Color = s.Data.Color;
    }

    public void UpdateWorld()
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            var b = Bones[i];
            var local = SKMatrix.CreateTranslation(b.X, b.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(b.Rotation))
                .PreConcat(SKMatrix.CreateScale(b.ScaleX, b.ScaleY));
            var parent = b.Data.Parent;
            world[i] = parent < 0 ? local : world[parent].PreConcat(local);
        }
    }

    /// <summary>The bone's world transform (document units).</summary>
    public SKMatrix World(int bone) => world[bone];

    /// <summary>How art drawn in document units under a bone moves: from its setup pose to where the bone is now.</summary>
    public SKMatrix Deform(int bone) => world[bone].PreConcat(setupInverse[bone]);

    /// <summary>A bone as it is now.</summary>
    public sealed class Bone(SkeletonBoneData data)
    {
        public SkeletonBoneData Data { get; } = data;

        public float X { get; set; } = data.X;

        public float Y { get; set; } = data.Y;

        public float Rotation { get; set; } = data.Rotation;

        public float ScaleX { get; set; } = data.ScaleX;

        public float ScaleY { get; set; } = data.ScaleY;

        internal void Reset()
        {
            X = Data.X;
            Y = Data.Y;
            Rotation = Data.Rotation;
            ScaleX = Data.ScaleX;
            ScaleY = Data.ScaleY;
        }
    }

    /// <summary>A slot as it is now.</summary>
    public sealed class Slot(SkeletonSlotData data)
    {
        public SkeletonSlotData Data { get; } = data;

        public string? Attachment { get; set; } = data.Attachment;

        public SKColor Color { get; set; } = data.Color;
    }
}
