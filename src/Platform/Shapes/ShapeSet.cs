using Parkline.Platform.Runtime;

namespace Parkline.Platform.Shapes;

/// <summary>The shapes to draw: those enabled on active objects, in the order they were enabled.</summary>
public sealed class ShapeSet
{
    private readonly List<Shape> live = [];

    internal ShapeSet()
    {
    }

    /// <summary>Live shapes; index it in a loop to read them without allocating.</summary>
    public ListView<Shape> Live => new(live);

    /// <summary>How many shapes are live.</summary>
    public int Count => live.Count;

    /// <summary>Makes room for <paramref name="more"/> shapes beyond those live now, so a pool switched on during play never grows the list.</summary>
    public void Reserve(int more) => live.EnsureCapacity(live.Count + Math.Max(0, more));

    internal void Add(Shape shape) => Membership.Join(live, shape, ref shape.Listed);

    internal void Remove(Shape shape) => Membership.Leave(live, shape, ref shape.Listed);
}
