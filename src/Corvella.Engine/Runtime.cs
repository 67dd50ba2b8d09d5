using System.Collections;
using System.Reflection;
using Corvella.Engine.Animation;
using Corvella.Engine.Audio;
using Corvella.Engine.Input;
using Corvella.Engine.Platform;
using Corvella.Engine.Resources;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Engine;

/// <summary>
/// The engine's one deterministic step: input, component updates, routines, tweens and timed calls, late updates,
/// end-of-frame routines. Drawing is separate and changes nothing, so a headless run may skip it.
/// </summary>
public static class Runtime
{
    static readonly List<Component> updating = new();
    static readonly List<Component> lateUpdating = new();
    static readonly List<Component> starting = new();
    static readonly List<TimedCall> timedCalls = new();
    static readonly Dictionary<Type, (bool Update, bool Late)> overrides = new();
    static IPlatform? platform;

    public static IPlatform Platform => platform ?? throw new InvalidOperationException("the runtime has not started");

    public static SceneGraph SceneGraph { get; private set; } = new();

    public static SceneManager Scenes { get; private set; } = new();

    public static RoutineScheduler Routines { get; private set; } = new();

    public static Tweens Tweens { get; private set; } = new();

    public static InputSystem Input { get; private set; } = new();

    /// <summary>Sprites, materials, text files and templates read from the content folder.</summary>
    public static ResourceCache Resources { get; private set; } = new();

    /// <summary>The mixer, its sources and the audio clock.</summary>
    public static AudioSystem Audio { get; private set; } = new();

    /// <summary>Something visible changed since the last drawing.</summary>
    public static bool NeedsRedraw { get; private set; } = true;

    /// <summary>Raised for every exception caught in a hook, routine or callback.</summary>
    public static event Action<Exception, string>? ExceptionReported;

    public static void Start(IPlatform host)
    {
        platform = host;
        if (host.Audio != null) Audio.Attach(host.Audio);
        NeedsRedraw = true;
    }

    /// <summary>
    /// Starts a full collection in the background, so that released pictures and sounds give up their native
    /// memory soon without holding up a frame: the collector does not see that memory, so it is in no hurry.
    /// </summary>
    public static void CollectReleased() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    public static void Invalidate()
    {
        NeedsRedraw = true;
        ChangeCount++;
    }

    /// <summary>Counts visible changes, so that caches (layout) can tell that nothing changed since they looked.</summary>
    public static long ChangeCount { get; private set; }

    /// <summary>Called by the renderer once a frame is drawn.</summary>
    public static void MarkDrawn() => NeedsRedraw = false;

    /// <summary>Runs one step of <paramref name="realSeconds"/>.</summary>
    public static void Step(double realSeconds)
    {
        Time.Advance(realSeconds);
        Input.Process();
        RunStarts();
        foreach (var c in Snapshot(updating))
            if (c.IsActiveAndEnabled) c.RunUpdate();
        Routines.Tick(endOfFrame: false);
        Tweens.Tick();
        TimelinePlayers.Tick();
        RunTimedCalls();
        RunStarts();
        foreach (var c in Snapshot(lateUpdating))
            if (c.IsActiveAndEnabled) c.RunLateUpdate();
        Routines.Tick(endOfFrame: true);
    }

    // Hooks may enable or disable components while the lists are walked, so each pass walks a copy; the copy
    // reuses one buffer, so that a steady frame makes no garbage.
    static readonly List<Component> snapshot = new();

    static List<Component> Snapshot(List<Component> list)
    {
        snapshot.Clear();
        snapshot.AddRange(list);
        return snapshot;
    }

    /// <summary>True when something is animating or scheduled, so the host must keep stepping at frame rate.</summary>
    public static bool IsBusy => Tweens.Count > 0 || Routines.Count > 0 || timedCalls.Count > 0 || starting.Count > 0 || updating.Count > 0
        || TimelinePlayers.Busy > 0;

    static void RunStarts()
    {
        while (starting.Count > 0)
        {
            var batch = starting.ToArray();
            starting.Clear();
            foreach (var c in batch)
            {
                if (!c.StartPending || !c.IsActiveAndEnabled) continue;
                c.StartPending = false;
                c.RunStart();
            }
        }
    }

    /// <summary>Starts a routine that belongs to no component.</summary>
    public static Routine StartRoutine(IEnumerator routine) => Routines.Start(null, routine);

    public static void ReportException(Exception e, string context)
    {
        Log.Exception(e, context);
        ExceptionReported?.Invoke(e, context);
    }

    internal static void ComponentEnabled(Component c)
    {
        var (update, late) = Overrides(c.GetType());
        if (update) updating.Add(c);
        if (late) lateUpdating.Add(c);
        if (!c.StartPending && !started.Contains(c))
        {
            started.Add(c);
            c.StartPending = true;
            starting.Add(c);
        }
        // Hidden before its first step: the start pass dropped it, so it queues again now that it is back.
        else if (c.StartPending && !starting.Contains(c)) starting.Add(c);
    }

    static readonly HashSet<Component> started = new(ReferenceEqualityComparer.Instance);

    internal static void ComponentDisabled(Component c)
    {
        updating.Remove(c);
        lateUpdating.Remove(c);
    }

    /// <summary>
    /// Forgets a destroyed component. Disabling comes before the component counts as destroyed, so without this the
    /// set of started components would keep every scene ever loaded alive, with all its pictures.
    /// </summary>
    internal static void ComponentDestroyed(Component c)
    {
        started.Remove(c);
        starting.Remove(c);
    }

    static (bool, bool) Overrides(Type t)
    {
        if (overrides.TryGetValue(t, out var o)) return o;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var u = t.GetMethod("OnUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        var l = t.GetMethod("OnLateUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        overrides[t] = (u, l);
        return (u, l);
    }

    // ---- timed calls ----

    sealed record TimedCall(Component Owner, double At, Action Action);

    internal static void AddTimedCall(Component owner, float delay, Action action) =>
        timedCalls.Add(new TimedCall(owner, Time.Now + delay, action));

    internal static void CancelTimedCalls(Component owner) => timedCalls.RemoveAll(t => t.Owner == owner);

    static void RunTimedCalls()
    {
        if (timedCalls.Count == 0) return;
        foreach (var call in timedCalls.ToArray())
        {
            if (call.At > Time.Now) continue;
            timedCalls.Remove(call);
            if (call.Owner.IsDestroyed) continue;
            try { call.Action(); }
            catch (Exception e) { ReportException(e, $"timed call of {call.Owner}"); }
        }
    }

    /// <summary>Destroys everything and starts from nothing, so that tests can run one game after another.</summary>
    public static void Reset()
    {
        SceneGraph.DestroyAll();
        Routines.StopAll();
        Tweens.Clear();
        updating.Clear();
        lateUpdating.Clear();
        starting.Clear();
        started.Clear();
        timedCalls.Clear();
        TimelinePlayers.Reset();
        SceneGraph = new SceneGraph();
        Scenes = new SceneManager();
        Routines = new RoutineScheduler();
        Tweens = new Tweens();
        Input = new InputSystem();
        Resources = new ResourceCache();
        Audio.Detach();
        Audio = new AudioSystem();
        ExceptionReported = null;
        Time.Reset();
        Application.Reset();
        CursorShape.Clear();
        platform = null;
        NeedsRedraw = true;
    }
}
