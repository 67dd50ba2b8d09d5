namespace Corvella.Engine.Controls;

/// <summary>A list of listeners that a control calls; one listener's error is reported and the rest still run.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Runtime.ReportException(e, "control event listener"); }
        }
    }
}

/// <summary>A list of listeners that take a value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Runtime.ReportException(e, "control event listener"); }
        }
    }
}
