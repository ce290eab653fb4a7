using System.Collections;

namespace Parkline.Platform.Runtime;

/// <summary>
/// A read-only window onto a list that a system keeps (live shapes, cameras, colliders). A
/// <c>foreach</c> over it allocates nothing, unlike one over <see cref="IReadOnlyList{T}"/>.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ListView(List<T> items) => this.items = items;

    /// <summary>How many items the list holds now.</summary>
    public int Count => items?.Count ?? 0;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    /// <summary>An enumerator that allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => (items ?? []).GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
