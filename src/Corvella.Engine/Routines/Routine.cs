using System.Collections;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Routines;

/// <summary>A running resumable routine: a stack of enumerators advanced once per step.</summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> stack = new();
    object? waitingOn;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that runs it, or none for routines owned by the runtime.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal long StartedAt = -1;

    public bool KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Advances the routine until it yields something that is not ready yet.</summary>
    internal void Advance(bool endOfFrame)
    {
        if (!IsRunning) return;
        if (waitingOn != null)
        {
            if (waitingOn is Wait.EndOfFrameMarker)
            {
                if (!endOfFrame) return;
            }
            else if (endOfFrame) return;
            else if (StillWaiting(waitingOn)) return;
            waitingOn = null;
        }
        else if (endOfFrame) return;

        try
        {
            while (IsRunning && stack.Count > 0)
            {
                var top = stack.Peek();
                var more = top.MoveNext();
                // The routine may have stopped itself in that step (its owner hidden, a scene switch): the stack is gone.
                if (!IsRunning) return;
                if (!more)
                {
                    stack.Pop();
                    continue;
                }
                var y = top.Current;
                switch (y)
                {
                    case null:
                        waitingOn = NextStep.Instance;
                        return;
                    case IEnumerator inner:
                        stack.Push(inner);
                        continue;
                    default:
                        if (y is Wait.EndOfFrameMarker) { waitingOn = y; return; }
                        if (!StillWaiting(y)) continue;
                        waitingOn = y;
                        return;
                }
            }
        }
        catch (Exception e)
        {
            Runtime.ReportException(e, $"routine of {Owner?.ToString() ?? "the runtime"}");
        }
        Stop();
    }

    static bool StillWaiting(object y) => y switch
    {
        NextStep n => n.Consume(),
        IWait w => w.KeepWaiting,
        Tween t => t.IsActive,
        _ => false,
    };

    /// <summary>Waits exactly one step: true the first time it is asked, in the step it was yielded.</summary>
    sealed class NextStep : IWait
    {
        public static readonly NextStep Instance = new();

        public bool KeepWaiting => false;

        public bool Consume() => false;
    }
}
