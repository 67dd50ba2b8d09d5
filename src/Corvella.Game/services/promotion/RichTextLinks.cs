using Corvella.Engine.Input;
using Corvella.Engine.Text;

namespace Corvella.Game.Services.Promotion;

/// <summary>Which link of a rich-text label a pointer event landed on.</summary>
public static class RichTextLinks
{
    /// <summary>The link id under the event's position, or none; a hidden label has no links.</summary>
    public static string? LinkAt(Label? label, PointerEventData e)
    {
        if (label == null || !label.Node.ActiveInHierarchy) return null;
        var local = label.Node.WorldToLocal(e.Position);
        return label.TryGetLinkAt(local, out var id) ? id : null;
    }
}
