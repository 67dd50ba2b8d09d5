namespace Corvella.Engine.Input;

/// <summary>
/// Named actions bound to keys, grouped in categories that are switched on and off as a whole. Handlers run while
/// input is dispatched at the start of a step; one added during that dispatch waits for the next step.
/// </summary>
public sealed class InputActions
{
    public const string PopupCategory = "Popup";

    sealed record ActionDef(string Category, Key[] Keys);

    readonly Dictionary<string, ActionDef> actions = new();
    readonly Dictionary<string, bool> categories = new();
    readonly Dictionary<(string, ActionPhase), List<Action>> handlers = new();
    readonly List<(string Action, ActionPhase Phase, Action Handler)> waiting = new();
    readonly HashSet<Key> held = new();
    readonly HashSet<string> down = new();
    bool dispatching;

    public InputActions()
    {
        Define("UICancel", PopupCategory, Key.Escape);
        Define("Next", PopupCategory, Key.Space, Key.Enter);
        Define("Auto", PopupCategory, Key.A);
        Define("Skip", PopupCategory, Key.LeftCtrl, Key.RightCtrl);
    }

    /// <summary>True once any category has been switched on.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Adds an action, in a category that starts switched off.</summary>
    public void Define(string action, string category, params Key[] keys)
    {
        actions[action] = new ActionDef(category, keys);
        categories.TryAdd(category, false);
    }

    public bool IsCategoryEnabled(string category) => categories.TryGetValue(category, out var on) && on;

    public void SetCategoryEnabled(string category, bool enabled)
    {
        if (!categories.ContainsKey(category)) throw new ArgumentException($"no input category '{category}'");
        categories[category] = enabled;
        if (enabled) IsReady = true;
        // Keys held when the category goes off must not count as pressed when it comes back.
        if (!enabled) down.RemoveWhere(a => actions[a].Category == category);
    }

    public void Add(string action, ActionPhase phase, Action handler)
    {
        Require(action);
        if (dispatching) waiting.Add((action, phase, handler));
        else List(action, phase).Add(handler);
    }

    public void Remove(string action, ActionPhase phase, Action handler)
    {
        Require(action);
        List(action, phase).Remove(handler);
        var i = waiting.FindIndex(w => w.Action == action && w.Phase == phase && w.Handler == handler);
        if (i >= 0) waiting.RemoveAt(i);
    }

    /// <summary>Whether a key of the action is held and its category is on.</summary>
    public bool IsPressed(string action)
    {
        Require(action);
        return down.Contains(action);
    }

    void Require(string action)
    {
        if (!actions.ContainsKey(action)) throw new ArgumentException($"no input action '{action}'");
    }

    List<Action> List(string action, ActionPhase phase)
    {
        if (!handlers.TryGetValue((action, phase), out var list)) handlers[(action, phase)] = list = new List<Action>();
        return list;
    }

    // ---- driven by the input system ----

    internal void BeginDispatch()
    {
        foreach (var (action, phase, handler) in waiting) List(action, phase).Add(handler);
        waiting.Clear();
        dispatching = true;
    }

    internal void KeyDown(Key key)
    {
        if (!held.Add(key)) return;
        foreach (var (name, def) in actions)
        {
            if (!def.Keys.Contains(key) || !IsCategoryEnabled(def.Category)) continue;
            if (down.Add(name)) Fire(name, ActionPhase.JustPressed);
        }
    }

    internal void KeyUp(Key key)
    {
        if (!held.Remove(key)) return;
        foreach (var (name, def) in actions)
        {
            if (!def.Keys.Contains(key) || def.Keys.Any(held.Contains)) continue;
            if (down.Remove(name)) Fire(name, ActionPhase.JustReleased);
        }
    }

    /// <summary>Runs the held actions' handlers once for this step.</summary>
    internal void EndDispatch(bool suppressed)
    {
        if (!suppressed)
            foreach (var name in down.ToArray())
                Fire(name, ActionPhase.Pressed);
        dispatching = false;
    }

    /// <summary>Forgets every held key without releasing anything, when input is blocked.</summary>
    internal void ForgetHeld()
    {
        held.Clear();
        down.Clear();
    }

    void Fire(string action, ActionPhase phase)
    {
        if (!handlers.TryGetValue((action, phase), out var list) || list.Count == 0) return;
        foreach (var h in list.ToArray())
        {
            // A handler removed by an earlier one in this round does not run.
            if (!list.Contains(h)) continue;
            try { h(); }
            catch (Exception e) { Runtime.ReportException(e, $"input action {action} {phase}"); }
        }
    }
}
