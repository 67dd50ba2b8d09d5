using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>The developer scene's glue: each button under <see cref="picks"/> shows the holder's attachment of its own name.</summary>
public sealed class WidgetsDemoBehavior : Component
{
    public const string NoneButton = "None";

    public ZVObjectSlot? holder;
    public Node? picks;

    protected override void OnStart()
    {
        if (holder == null || picks == null) return;
        holder.SetAttachiment(holder.attachments.FirstOrDefault()?.Node.Name ?? "");
        foreach (var pick in picks.Children)
        {
            var name = pick.Name;
            pick.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                if (name == NoneButton) holder.SetAllOff();
                else holder.SetAttachiment(name);
            });
        }
    }
}
