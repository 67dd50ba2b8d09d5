using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Panels;

/// <summary>
/// The base of every window: the registry of open panels per layer tag, and the record of which panels a panel
/// hid when it opened over their layer, so that closing it closes or brings them back.
/// </summary>
public partial class BasePanelBehavior : Component
{
    public const string DefaultLayer = "Defalut";

    // Non-owning: the scene graph owns the panels; a destroyed one may linger until the next purge.
    static readonly Dictionary<BasePanelBehavior, List<BasePanelBehavior>> windowsStack = new();
    static readonly Dictionary<string, List<BasePanelBehavior>> windowLayers = new();

    /// <summary>Close destroys the scene object when true, else only hides it.</summary>
    public bool destroyOnClose = true;

    /// <summary>Show makes the panel its parent's last child, so that it is drawn in front.</summary>
    public bool moveToFront = true;

    public string windowLayerTag = DefaultLayer;

    /// <summary>Set when the close animation starts; a closing panel is never hidden by another.</summary>
    public bool closing;

    /// <summary>Empties the registry at a scene switch; the cover records are kept.</summary>
    public static void Purge() => windowLayers.Clear();

    /// <summary>The open panels of a layer, in the order they were shown.</summary>
    public static IReadOnlyList<BasePanelBehavior> OpenPanels(string layer) =>
        windowLayers.TryGetValue(layer, out var list) ? list.ToArray() : [];

    /// <summary>Whether any layer lists a live panel; one destroyed without closing does not count.</summary>
    public static bool AnyPanelOpen => windowLayers.Values.Any(list => list.Exists(p => !p.IsDestroyed));

    /// <summary>The panels that <paramref name="panel"/> hid, in the order it hid them; empty when it holds no record.</summary>
    public static IReadOnlyList<BasePanelBehavior> CoveredBy(BasePanelBehavior panel) =>
        windowsStack.TryGetValue(panel, out var list) ? list.ToArray() : [];

    /// <summary>Forgets every panel, for a fresh game in the same process.</summary>
    internal static void ResetStatics()
    {
        windowLayers.Clear();
        windowsStack.Clear();
    }

    public virtual void OnCoverdResume() => Node.SetActive(true);

    public virtual void OnCoverdHide() => Node.SetActive(false);

    /// <summary>Hides the open panels of <paramref name="layer"/> and records them as covered by this panel.</summary>
    public virtual void PushLayer(string layer)
    {
        if (!windowLayers.TryGetValue(layer, out var open)) return;
        var hidden = new List<BasePanelBehavior>();
        foreach (var panel in open.ToArray())
        {
            // A panel destroyed without closing (its root went with the curtain or the scene) cannot come back.
            if (panel == this || panel.IsDestroyed || !panel.Node.ActiveSelf || panel.closing) continue;
            hidden.Add(panel);
            panel.OnCoverdHide();
        }
        if (hidden.Count > 0) windowsStack[this] = hidden;
    }

    /// <summary>Kept for panels that track what they open; the base does nothing.</summary>
    public virtual void PushWindow(BasePanelBehavior panel)
    {
    }

    /// <summary>Closes (true) or brings back (false) the panels this one hid, in the order it hid them.</summary>
    public virtual void PopWindowStack(bool close)
    {
        if (!windowsStack.Remove(this, out var hidden)) return;
        foreach (var panel in hidden)
        {
            if (panel.IsDestroyed) continue;
            if (close) panel.Close();
            else panel.OnCoverdResume();
        }
    }

    public virtual void Show()
    {
        // A window opened over a hotspot must not keep the investigation magnifier.
        Core.Utils.SetCursor(Core.CursorType.None);
        Node.SetActive(true);
        if (moveToFront) Node.SetAsLastSibling();
        if (!windowLayers.TryGetValue(windowLayerTag, out var list)) windowLayers[windowLayerTag] = list = new List<BasePanelBehavior>();
        if (!list.Contains(this)) list.Add(this);
    }

    public virtual void Close()
    {
        if (destroyOnClose) Node.Destroy(Node);
        else Node.SetActive(false);
        if (windowLayers.TryGetValue(windowLayerTag, out var list)) list.Remove(this);
    }
}
