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

    internal void Add(Shape shape) => Membership.Join(live, shape, ref shape.Listed);

    internal void Remove(Shape shape) => Membership.Leave(live, shape, ref shape.Listed);
}
