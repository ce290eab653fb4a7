/*
 * Checks the list of live shapes a World keeps and the matrix that places a shape's unit solid in
 * the world. The list follows activity, enabling and destruction, and can be walked without
 * allocating.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;

namespace Parkline.Platform.Tests.Shapes;

public class ShapeTests
{
    private readonly World world = new();

    [Fact]
    public void Live_shapes_follow_enabling_activity_and_destruction()
    {
        var level = world.CreateObject("level");
        var ground = world.CreateObject("ground", level.Transform).AddComponent(new Shape { Kind = ShapeKind.Box });
        var ring = world.CreateObject("ring").AddComponent(new Shape { Kind = ShapeKind.Cylinder, Emissive = true });
        Assert.Equal([ground, ring], world.Shapes.Live);
        level.SetActive(false);
        // Deactivating the level also drops ground, its child, from the list.
        Assert.Equal([ring], world.Shapes.Live);
        ring.Enabled = false;
        level.SetActive(true);
        // Ring is disabled itself, so reactivating the level brings back ground alone.
        Assert.Equal([ground], world.Shapes.Live);
        world.Destroy(level);
        world.StepFrames(1);
        Assert.Empty(world.Shapes.Live);
    }

    [Fact]
    public void The_unit_matrix_places_a_unit_solid_at_the_offset_size_and_pose()
    {
        var o = world.CreateObject("post");
        o.Transform.Position = new Vector3(10, 0, 0);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        var shape = o.AddComponent(new Shape { Size = new Vector3(2, 4, 6), Center = new Vector3(0, 2, 1) });

        // The unit cube's corner (0.5, 0.5, 0.5) scales to (1, 2, 3), shifts to (1, 4, 4) and turns so +Z points along +X.
        var corner = Vector3.Transform(new Vector3(0.5f), shape.UnitMatrix);
        // The turn takes (1, 4, 4) to (4, 4, -1), and the object's position adds 10 to X.
        Assert.Equal(14f, corner.X, 4);
        Assert.Equal(4f, corner.Y, 4);
        Assert.Equal(-1f, corner.Z, 4);
    }

    [Fact]
    public void Walking_the_live_shapes_allocates_nothing()
    {
        for (var i = 0; i < 10; i++)
            world.CreateObject("s" + i).AddComponent(new Shape());
        var sizes = 0f;
        Assert.Equal(0, AllocationProbe.SteadyBytes(() => sizes = Sum()));
        // Ten shapes with a default width of 1 add up to 10, which proves the loop visited them.
        Assert.Equal(10f, sizes);
    }

    /// <summary>
    /// A plain loop over the live list, so that the walk itself is what gets measured.
    /// </summary>
    private float Sum()
    {
        var total = 0f;
        foreach (var shape in world.Shapes.Live)
            total += shape.Size.X;
        return total;
    }
}
