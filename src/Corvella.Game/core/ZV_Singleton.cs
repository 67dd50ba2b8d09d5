namespace Corvella.Game.Core;

/// <summary>A plain lazily made singleton: <see cref="Instance"/> never creates, <see cref="CreateNew"/> always does.</summary>
public class ZV_Singleton<T> where T : class, new()
{
    static T? myInstance;
    static readonly object _lock = new();

    /// <summary>The current instance, or none; reading never creates one.</summary>
    public static T? Instance => myInstance;

    /// <summary>Makes a new instance under the lock and makes it current, replacing any earlier one.</summary>
    public static T CreateNew()
    {
        lock (_lock)
        {
            var made = new T();
            myInstance = made;
            return made;
        }
    }

    public static void ReplaceInstance(T ins) => myInstance = ins;

    /// <summary>Clears the current instance.</summary>
    public virtual void Purge() => myInstance = null;

    /// <summary>Clears the slot without an instance at hand; for starting a fresh game in tests.</summary>
    internal static void ResetSlot() => myInstance = null;
}
