using System.Text.Json.Serialization;

namespace Corvella.Game.Data;

/// <summary>A stored value that tells its listeners when it changes; saved as {"myValue": stored}.</summary>
public abstract class PropValueBase<T>
{
    readonly List<Action<T>> listeners = new();
    bool guard;

    /// <summary>The stored form of the value, as written to the save file.</summary>
    [JsonPropertyName("myValue")]
    public T myValue { get; set; } = default!;

    public virtual T GetValue() => myValue;

    public virtual void SetValue(T val, bool silence = false)
    {
        myValue = val;
        if (!silence) CallEvents(val);
    }

    public virtual void AddListener(Action<T> func, bool forceCall = false)
    {
        listeners.Add(func);
        if (forceCall) func(GetValue());
    }

    public void RemoveListener(Action<T> func) => listeners.Remove(func);

    public void ClearAllListener() => listeners.Clear();

    /// <summary>Calls every listener in order; a notification raised from inside one is dropped, not queued.</summary>
    protected void CallEvents(T val)
    {
        if (guard) return;
        guard = true;
        try
        {
            foreach (var listener in listeners.ToArray()) listener(val);
        }
        finally
        {
            guard = false;
        }
    }
}
