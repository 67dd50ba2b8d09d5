namespace Corvella.Game.Core;

/// <summary>A content bundle as the switched-off loader would track it: a name and whether it was let go.</summary>
public sealed class AssetBundle(string name)
{
    public string Name { get; } = name.ToLowerInvariant();

    public bool IsUnloaded { get; private set; }

    /// <summary>Lets go of the bundle; <paramref name="unloadAllLoadedObjects"/> false keeps what was taken from it.</summary>
    public void Unload(bool unloadAllLoadedObjects) => IsUnloaded = true;
}
