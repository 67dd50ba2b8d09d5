using System.Collections;
using Corvella.Engine.Routines;

namespace Corvella.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: <see cref="OnCreate"/> once, when the node is first
/// active in the live graph; <see cref="OnEnable"/>; <see cref="OnStart"/> before the first update;
/// <see cref="OnUpdate"/> every step; <see cref="OnDisable"/>; <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    Node? node;
    bool enabled = true;
    bool created;
    bool isEnabledNow;
    internal bool StartPending;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    internal bool HasNode => node != null;

    public string Name => Node.Name;

    /// <summary>Whether the component wants to run; it runs while it is enabled and its node is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Invalidate();
            if (node == null || !node.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => isEnabledNow;

    public bool IsDestroyed { get; private set; }

    internal void Attach(Node n) => node = n;

    internal void Activate()
    {
        // A hook woken just before may have hidden the node again.
        if (IsDestroyed || node == null || !node.ActiveInHierarchy) return;
        if (!created)
        {
            created = true;
            Guard(OnCreate, "OnCreate");
            if (IsDestroyed || node == null || !node.ActiveInHierarchy) return;
        }
        if (!enabled || isEnabledNow) return;
        isEnabledNow = true;
        Runtime.ComponentEnabled(this);
        Guard(OnEnable, "OnEnable");
    }

    internal void Deactivate()
    {
        if (!isEnabledNow) return;
        isEnabledNow = false;
        Runtime.Routines.StopOwner(this);
        Runtime.ComponentDisabled(this);
        Guard(OnDisable, "OnDisable");
    }

    internal void DestroyFromNode()
    {
        if (IsDestroyed) return;
        Deactivate();
        IsDestroyed = true;
        Runtime.ComponentDestroyed(this);
        Runtime.Tweens.KillTarget(this, false);
        Runtime.CancelTimedCalls(this);
        if (created) Guard(OnDestroy, "OnDestroy");
    }

    /// <summary>Removes this component from its node.</summary>
    public void Destroy()
    {
        if (node == null) return;
        DestroyFromNode();
        node.RemoveComponent(this);
    }

    void Guard(Action hook, string what)
    {
        try { hook(); }
        catch (Exception e) { Runtime.ReportException(e, $"{GetType().Name}.{what} on '{node?.Path}'"); }
    }

    internal void RunStart() => Guard(OnStart, "OnStart");

    // Written out rather than through Guard: a method group made into a delegate is a new object on every call,
    // and these two run for every updating component in every step.
    internal void RunUpdate()
    {
        try { OnUpdate(); }
        catch (Exception e) { Runtime.ReportException(e, $"{GetType().Name}.OnUpdate on '{node?.Path}'"); }
    }

    internal void RunLateUpdate()
    {
        try { OnLateUpdate(); }
        catch (Exception e) { Runtime.ReportException(e, $"{GetType().Name}.OnLateUpdate on '{node?.Path}'"); }
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Per-step work; only components that override it are visited.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>After tweens and routines: layout that depends on what moved this step.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    // ---- routines and timed calls ----

    /// <summary>Starts a routine owned by this component; it stops when the node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopOwner(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void CallLater(float delay, Action action) => Runtime.AddTimedCall(this, delay, action);

    /// <summary>Cancels every pending <see cref="CallLater"/> of this component.</summary>
    public void CancelCalls() => Runtime.CancelTimedCalls(this);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on {node?.Path}";
}
