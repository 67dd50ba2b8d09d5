using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>
/// Draws a skeleton fitted into the node's rectangle (proportions kept, centred) and plays its animations on
/// tracks, so that a face can blink on one track while the body moves on another.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    string? skeletonPath;
    SkeletonData? data;
    SkeletonTracks? tracks;
    readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);

    /// <summary>The skeleton's content path without its ending; set in data, it loads at once.</summary>
    public string? Skeleton
    {
        get => skeletonPath;
        set
        {
            skeletonPath = value;
            sprites.Clear();
            data = string.IsNullOrEmpty(value) ? null : SkeletonLibrary.Load(value);
            tracks = data == null ? null : new SkeletonTracks(new SkeletonPose(data));
            if (tracks != null)
            {
                tracks.Event += (t, e) => AnimationEvent?.Invoke(t, e);
                tracks.Complete += t => AnimationComplete?.Invoke(t);
            }
            Runtime.Invalidate();
        }
    }

    /// <summary>An animation to loop on track 0 from the start; empty for none.</summary>
    public string? StartingAnimation { get; set; }

    /// <summary>A factor on the speed of every track.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Counts real time, so the skeleton moves on while the game's time is slowed or stopped.</summary>
    public bool UnscaledTime { get; set; }

    public SkeletonData? Data => data;

    public SkeletonPose? Pose => tracks?.Pose;

    public SkeletonTracks? Tracks => tracks;

    /// <summary>An animation's event, on any track.</summary>
    public event Action<SkeletonTrack, SkeletonEvent>? AnimationEvent;

    /// <summary>A completed play, on any track.</summary>
    public event Action<SkeletonTrack>? AnimationComplete;

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(StartingAnimation) && tracks != null && tracks.Current(0) == null)
            SetAnimation(0, StartingAnimation, loop: true);
    }

    public bool HasAnimation(string name) => data?.Animations.ContainsKey(name) == true;

    public bool HasSlot(string slot) => data != null && data.SlotIndex(slot) >= 0;

    public bool HasAttachment(string name) => data?.Attachments.ContainsKey(name) == true;

    /// <summary>Plays an animation on a track at once; an unknown name is logged and nothing changes.</summary>
    public SkeletonTrack? SetAnimation(int track, string name, bool loop)
    {
        if (Find(name) is not { } animation) return null;
        var entry = tracks!.Set(track, animation, loop);
        Repose();
        return entry;
    }

    /// <summary>Queues an animation after the track's last one (after <paramref name="delay"/> seconds of it, when above 0).</summary>
    public SkeletonTrack? AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (Find(name) is not { } animation) return null;
        var entry = tracks!.Add(track, animation, loop, delay);
        Repose();
        return entry;
    }

    public void ClearTrack(int track)
    {
        tracks?.Clear(track);
        Repose();
    }

    public void ClearTracks()
    {
        tracks?.ClearAll();
        Repose();
    }

    /// <summary>Shows an animation's last frame and holds it there.</summary>
    public SkeletonTrack? FreezeAtEnd(int track, string name)
    {
        ClearTrack(track);
        var entry = SetAnimation(track, name, loop: false);
        if (entry == null) return null;
        entry.Time = entry.Animation.Duration;
        entry.TimeScale = 0;
        Repose();
        return entry;
    }

    /// <summary>Shows an attachment in a slot (none empties it); false when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        if (data == null) return false;
        var i = data.SlotIndex(slot);
        if (i < 0 || (attachment != null && !data.Attachments.ContainsKey(attachment))) return false;
        tracks!.Pose.Slots[i].Attachment = attachment;
        Runtime.Invalidate();
        return true;
    }

    public string? GetAttachment(string slot) =>
        data != null && data.SlotIndex(slot) is var i and >= 0 ? tracks!.Pose.Slots[i].Attachment : null;

    /// <summary>Moves the animations on by <paramref name="seconds"/>; the step does this by itself.</summary>
    public void Advance(float seconds)
    {
        if (tracks == null) return;
        tracks.Update(seconds * TimeScale);
        Runtime.Invalidate();
    }

    protected override void OnUpdate()
    {
        if (tracks == null || !tracks.IsAnimating) return;
        Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    SkeletonAnimation? Find(string name)
    {
        if (data == null)
        {
            Log.Error($"{this}: no skeleton to play '{name}' on");
            return null;
        }
        if (data.Animations.TryGetValue(name, out var animation)) return animation;
        Log.Error($"{this}: skeleton '{data.Path}' has no animation '{name}'");
        return null;
    }

    void Repose()
    {
        tracks?.Apply();
        Runtime.Invalidate();
    }

    public override void Draw(DrawContext ctx)
    {
        if (data == null || tracks == null) return;
        // Straight onto the canvas without a material: the closure would be garbage in every frame.
        if (Material == null) DrawSkeleton(ctx.Canvas, ctx);
        else MaterialDrawing.Draw(ctx, Material, canvas => DrawSkeleton(canvas, ctx));
    }

    void DrawSkeleton(SKCanvas canvas, DrawContext ctx)
    {
        var fit = Fit(ctx.Size);
        canvas.Save();
        canvas.Translate(fit.Left, fit.Top);
        var scale = fit.Width / data!.Size.Width;
        canvas.Scale(scale);
        var pose = tracks!.Pose;
        var tint = ctx.Apply(Color);
        foreach (var slot in pose.Slots)
        {
            if (slot.Attachment is not { } name || slot.Color.Alpha == 0) continue;
            var attachment = data.Attachments[name];
            if (SpriteOf(attachment) is not { } sprite) continue;
            var place = attachment.Place ?? sprite.Origin;
            canvas.Save();
            canvas.Concat(pose.Deform(slot.Data.Bone));
            var paint = SlotPaint(tint, slot.Color);
            // Rasterised at the fitted scale only: bones that breathe or hop would otherwise redraw the art each frame.
            SkeletonPart.For(sprite).Draw(canvas, place, paint, ctx.PixelScale * scale);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>Where the skeleton's picture area lies in the rectangle, in the content frame.</summary>
    public SKRect Fit(SKSize size)
    {
        var s = Math.Min(size.Width / data!.Size.Width, size.Height / data.Size.Height);
        var w = data.Size.Width * s;
        var h = data.Size.Height * s;
        return SKRect.Create((size.Width - w) / 2, (size.Height - h) / 2, w, h);
    }

    // One paint for every slot, set afresh for each; a tinted slot's filter is made only when its tint changes.
    readonly SKPaint slotPaint = new() { IsAntialias = true };
    SKColorFilter? slotFilter;
    SKColor slotFilterColor;

    SKPaint SlotPaint(SKColor tint, SKColor slot)
    {
        var r = tint.Red * slot.Red / 255;
        var g = tint.Green * slot.Green / 255;
        var b = tint.Blue * slot.Blue / 255;
        var a = tint.Alpha * slot.Alpha / 255;
        slotPaint.Color = SKColors.White.WithAlpha((byte)a);
        slotPaint.ColorFilter = null;
        if (r == 255 && g == 255 && b == 255) return slotPaint;
        var colour = new SKColor((byte)r, (byte)g, (byte)b);
        if (slotFilter == null || slotFilterColor != colour)
        {
            slotFilter?.Dispose();
            slotFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
            slotFilterColor = colour;
        }
        slotPaint.ColorFilter = slotFilter;
        return slotPaint;
    }

    Sprite? SpriteOf(SkeletonAttachment attachment)
    {
        if (!sprites.TryGetValue(attachment.Name, out var sprite))
            sprites[attachment.Name] = sprite = Runtime.Resources.Sprite(attachment.Sprite);
        return sprite;
    }
}
