using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Input;

/// <summary>Finds the top-most raycast target under a canvas point, in drawing order.</summary>
static class Raycaster
{
    public static Graphic? Raycast(Vector2 point)
    {
        var roots = Runtime.SceneGraph.RootsInDrawOrder().ToArray();
        // Walk in reverse drawing order so that the first hit is the one drawn on top.
        for (var i = roots.Length - 1; i >= 0; i--)
        {
            var hit = Visit(roots[i], point);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? Visit(Node node, Vector2 point)
    {
        // What a render texture draws off screen cannot be touched where it stands.
        if (!node.ActiveSelf || RenderTexture.DrawsElsewhere(node)) return null;
        if (node.ChildCount > 0 && PassesClips(node, point))
        {
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                var hit = Visit(node.GetChild(i), point);
                if (hit != null) return hit;
            }
        }
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g) continue;
            if (!g.HitTest(node.WorldToLocal(point))) continue;
            if (!CanvasGroup.AllowsRaycast(node)) continue;
            return g;
        }
        return null;
    }

    static bool PassesClips(Node node, Vector2 point)
    {
        foreach (var c in node.Components)
            if (c is IRaycastClip clip && c.IsActiveAndEnabled && !clip.PassesRaycast(point)) return false;
        return true;
    }
}
