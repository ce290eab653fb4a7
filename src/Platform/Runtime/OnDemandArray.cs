namespace Parkline.Platform.Runtime;

/// <summary>
/// An array held as given, or made by a function the first time it is read (one thread makes it,
/// others wait for it); one that can be made again may be let go and is made anew when read next.
/// </summary>
/// <typeparam name="T">The element type.</typeparam>
internal sealed class OnDemandArray<T>
{
    private readonly Func<T[]>? make;
    private readonly int length;
    private readonly object? owner;
    private readonly Func<object, string>? mismatch;
    private readonly Lock making = new();
    private T[]? items;

    /// <summary>Holds <paramref name="items"/>, which cannot be made again.</summary>
    public OnDemandArray(T[] items)
    {
        this.items = items;
        length = items.Length;
    }

    /// <summary>
    /// Makes an array of <paramref name="length"/> items with <paramref name="make"/> when first
    /// read; an array of another length is refused with the message <paramref name="mismatch"/>
    /// gives for <paramref name="owner"/>.
    /// </summary>
    public OnDemandArray(int length, Func<T[]> make, object owner, Func<object, string> mismatch)
    {
        this.make = make;
        this.length = length;
        this.owner = owner;
        this.mismatch = mismatch;
    }

    /// <summary>The items, made now if they are not in memory.</summary>
    public T[] Items => items ?? Make();

    /// <summary>True when the items can be made again.</summary>
    public bool CanMake => make is not null;

    /// <summary>True while the items are in memory.</summary>
    public bool IsHeld => items is not null;

    /// <summary>Lets the items go when they can be made again.</summary>
    public void Release()
    {
        if (make is not null)
            items = null;
    }

    private T[] Make()
    {
        lock (making)
        {
            if (items is { } made)
                return made;
            var fresh = make!();
            if (fresh.Length != length)
                throw new InvalidOperationException(mismatch!(owner!));
            items = fresh;
            return fresh;
        }
    }
}
