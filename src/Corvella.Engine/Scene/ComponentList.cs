using System.Collections;

namespace Corvella.Engine.Scene;

/// <summary>A node's components, read-only. A foreach over it makes no garbage, which matters in the per-frame walks.</summary>
public readonly struct ComponentList(List<Component> items) : IReadOnlyList<Component>
{
    public int Count => items.Count;

    public Component this[int index] => items[index];

    public List<Component>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
