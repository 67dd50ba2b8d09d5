using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>A holder that shows one of its attachments by name and hides the rest.</summary>
public sealed class ZVObjectSlot : Component
{
    public List<ZVObjectAttachment> attachments = new();
    public bool autoRefChildren = true;

    protected override void OnStart()
    {
        if (!autoRefChildren) return;
        foreach (var child in Node.Children)
            if (child.GetComponent<ZVObjectAttachment>() is { } a) attachments.Add(a);
    }

    /// <summary>Hides every attachment; returns the last one that was shown, or none.</summary>
    public ZVObjectAttachment? SetAllOff()
    {
        ZVObjectAttachment? last = null;
        foreach (var a in attachments)
        {
            if (a.Node.ActiveSelf) last = a;
            a.Node.SetActive(false);
        }
        return last;
    }

    /// <summary>Shows the attachments named <paramref name="key"/> and hides the others; returns the last one shown, or none.</summary>
    public ZVObjectAttachment? SetAttachiment(string key)
    {
        ZVObjectAttachment? match = null;
        foreach (var a in attachments)
        {
            var on = a.Node.Name == key;
            a.Node.SetActive(on);
            if (on) match = a;
        }
        return match;
    }
}
