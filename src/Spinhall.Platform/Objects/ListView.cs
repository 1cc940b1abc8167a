using System.Collections;

namespace Spinhall.Platform;

/// <summary>
/// A read-only window on a list that a foreach walks without allocating (the frame loop walks children and
/// components every frame; a walk through the interface would box the list's enumerator each time).
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;
    public T this[int index] => items[index];
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
