using Corvella.Engine.Controls;

namespace Corvella.Engine.Animation;

public sealed partial class TimelinePlayer
{
    readonly List<Timeline> expected = new();

    /// <summary>Names a timeline this player will be given later, so that a loading screen can ready what it shows.</summary>
    public void Expect(Timeline timeline)
    {
        if (!expected.Contains(timeline)) expected.Add(timeline);
    }

    /// <summary>
    /// Rasterises the images that the animation tracks of this player's timeline, and of those it expects, scale up,
    /// as sharp as each track's largest scale draws them: a pop or a slam from large then rasterises nothing while
    /// it plays.
    /// </summary>
    public void PrewarmImages(float windowPixelScale)
    {
        foreach (var timeline in expected.Prepend(asset))
        {
            if (timeline == null) continue;
            foreach (var track in timeline.Tracks)
            {
                if (track is not TimelineAnimationTrack { LargestScale: > 1 } animated || track.Target == null) continue;
                var node = boundInCode.GetValueOrDefault(track.Name) ?? Walk(Node, track.Target);
                if (node == null) continue;
                // The track sets the node's own scale, which stands at its rest value now.
                var now = MathF.Max(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y));
                var by = animated.LargestScale / (now > 0 ? now : 1);
                foreach (var image in node.GetComponentsInChildren<Image>(includeInactive: true))
                    image.PrewarmAtRest(windowPixelScale, by);
            }
        }
    }
}
