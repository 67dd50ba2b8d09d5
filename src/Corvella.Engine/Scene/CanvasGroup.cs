namespace Corvella.Engine.Scene;

/// <summary>Opacity and pointer behaviour shared by a subtree.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;
    bool interactable = true;
    bool blocksRaycasts = true;

    public float Alpha { get => alpha; set { alpha = Math.Clamp(value, 0, 1); Runtime.Invalidate(); } }

    /// <summary>Controls below take no input while false, though they still catch the pointer.</summary>
    public bool Interactable { get => interactable; set { interactable = value; Runtime.Invalidate(); } }

    /// <summary>Nothing below is hit by the pointer while false.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set { blocksRaycasts = value; } }

    /// <summary>Stops the walk up: groups above this one do not apply.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when every group from the node up allows interaction.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>True when every group from the node up lets the pointer hit.</summary>
    public static bool AllowsRaycast(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.blocksRaycasts) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>True when every group from the node up is at full opacity.</summary>
    public static bool FullyOpaque(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (g.alpha < 1) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
