using System.Buffers;

namespace Parkline.Platform.Runtime;

/// <summary>
/// A copy of a list in an array rented from the shared pool, for walking a list that the walk's
/// callbacks may change; handing it back clears it, so it keeps nothing alive.
/// </summary>
/// <typeparam name="T">The element type.</typeparam>
internal readonly ref struct RentedCopy<T>
{
    private readonly T[] items;

    public RentedCopy(ListView<T> list)
    {
        Count = list.Count;
        items = ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++)
            items[i] = list[i];
    }

    public int Count { get; }

    public T this[int i] => items[i];

    public void Dispose()
    {
        Array.Clear(items, 0, Count);
        ArrayPool<T>.Shared.Return(items);
    }
}
