using System.Numerics;
using Corvella.Engine.Rendering;

namespace Corvella.Game.Stage;

/// <summary>
/// An invisible hit area: draws nothing and takes the pointer inside its rectangle, or inside its outline when
/// one is given, so that a hotspot's clickable shape need not follow its picture.
/// </summary>
public sealed class ClickAreaBehavior : Graphic
{
    /// <summary>A note for whoever edits the scene; nothing reads it.</summary>
    public string Description = "";

    /// <summary>Corners of the clickable outline in the node's local units (origin at the pivot, y up); empty for the whole rectangle.</summary>
    public Vector2[] Outline { get; set; } = [];

    public override void Draw(DrawContext ctx)
    {
    }

    public override bool HitTest(Vector2 local)
    {
        if (!base.HitTest(local)) return false;
        return Outline.Length < 3 || Inside(Outline, local);
    }

    /// <summary>Even-odd rule: a ray to the right crosses the outline an odd number of times from inside.</summary>
    public static bool Inside(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
