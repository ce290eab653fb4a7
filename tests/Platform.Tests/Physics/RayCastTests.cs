/*
 * Checks ray casts and sphere overlaps against solids whose faces lie at known distances. The
 * constructor sets up a row of boxes along +Z for each test case, and some tests add a solid of
 * their own. Queries run straight after the colliders are added, with no world step between.
 */
using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

public class RayCastTests
{
    private const int EnemyLayer = 8;
    private readonly PhysicsScene scene = new();

    public RayCastTests()
    {
        // Tests look this layer up by name through GetMask, so the spelling here and in the test
        // data must match.
        scene.Physics.Layers.Define(EnemyLayer, "Enemys");

        // Along +Z from the origin: an enemy box (faces at 4.5), a trigger at 7, a wall (faces at 9.5).
        scene.Box("enemy", new Vector3(0, 0, 5), Vector3.One, layer: EnemyLayer);
        scene.Box("zone", new Vector3(0, 0, 7), Vector3.One, trigger: true);
        scene.Box("wall", new Vector3(0, 0, 10), Vector3.One);
    }

    /// <summary>
    /// An empty layer list stands for the default mask, and a null name means a miss, whose
    /// distance is not checked. The last two rows pin the end of the ray: 4.4 falls short of the
    /// face at 4.5, while a length of exactly 4.5 still hits.
    /// </summary>
    public static TheoryData<string[], float, bool, string?, float> Cases() => new()
    {
        { [], float.PositiveInfinity, false, "enemy", 4.5f },
        { ["Enemys"], float.PositiveInfinity, false, "enemy", 4.5f },
        { ["Default"], float.PositiveInfinity, false, "wall", 9.5f },
        { ["Default"], float.PositiveInfinity, true, "zone", 6.5f },
        { ["Default"], 9f, false, null, 0f },
        { ["Enemys"], 4.4f, false, null, 0f },
        { ["Enemys"], 4.5f, false, "enemy", 4.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nearest_hit_honours_layer_mask_length_and_triggers(string[] layers, float length, bool triggers, string? expected, float distance)
    {
        var mask = layers.Length == 0 ? PhysicsWorld.DefaultRaycastLayers : scene.Physics.Layers.GetMask(layers);
        var hit = scene.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out var h, length, mask, triggers);
        Assert.Equal(expected is not null, hit);
        if (!hit)
            return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 4);
        Assert.Equal(new Vector3(0, 0, distance), h.Point);
        Assert.Equal(-Vector3.UnitZ, h.Normal);
    }

    [Fact]
    public void Cast_all_lists_every_hit_nearest_first()
    {
        // Seen from z = 20 the far faces come first: 20 - 10.5 = 9.5 for the wall, 20 - 7.5 = 12.5
        // for the zone and 20 - 5.5 = 14.5 for the enemy.
        var hits = scene.Physics.RayCastAll(new Ray(new Vector3(0, 0, 20), -Vector3.UnitZ), hitTriggers: true);
        Assert.Equal(["wall", "zone", "enemy"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal([9.5f, 12.5f, 14.5f], hits.Select(h => h.Distance));
    }

    [Fact]
    public void A_ray_from_inside_a_solid_ignores_it_and_an_oblique_hit_reports_the_face_normal()
    {
        // The ray starts at the enemy box's centre, so its exit through the face at 5.5 must not
        // count as a hit.
        Assert.True(scene.Physics.RayCast(new Vector3(0, 0, 5), Vector3.UnitZ, out var h));
        Assert.Equal("wall", h.SceneObject.Name);
        var tilted = scene.Box("ramp", new Vector3(20, 0, 0), new Vector3(4, 1, 4), pitch: -30f);
        Assert.True(scene.Physics.RayCast(new Vector3(20, 5, 0), -Vector3.UnitY, out h));
        Assert.Same(tilted, h.Collider);
        // A pitch of -30 degrees leans the top face's normal towards -Z, to about (0, 0.866,
        // -0.5). The vertical ray tells this apart from a normal that merely points back along the
        // ray.
        Assert.Equal(MathF.Cos(MathF.PI / 6f), h.Normal.Y, 4);
        Assert.Equal(-MathF.Sin(MathF.PI / 6f), h.Normal.Z, 4);
    }

    /// <summary>
    /// At 0.3 m off centre a 0.5 m radius leaves a half chord of sqrt(0.25 - 0.09) = 0.4, so the
    /// level rays hit at 5 - 0.4 = 4.6 and the downward one at 30 - 11.9 = 18.1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4.6f)]
    [InlineData(true, false, 4.6f)]
    [InlineData(true, true, 18.1f)]
    public void Rays_hit_spheres_and_capsules_on_their_surface(bool capsule, bool downwards, float expected)
    {
        // Solids centred at (0, 10, 30); rays pass 0.3 m off the centre line, so they enter 0.1 m late.
        // The capsule's upper cap is centred 1.5 m above its middle, so a ray from y = 30 meets it at 11.9.
        var ball = scene.World.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 10, 30);
        if (capsule)
            ball.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4f });
        else
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
        var origin = downwards ? new Vector3(0.3f, 30, 30) : new Vector3(0.3f, 10, 25);
        Assert.True(scene.Physics.RayCast(origin, downwards ? -Vector3.UnitY : Vector3.UnitZ, out var h, 20f));
        Assert.Equal("ball", h.SceneObject.Name);
        Assert.Equal(expected, h.Distance, 3);
    }

    [Theory]
    [InlineData(0.4f, new string[0], new string[0])]
    [InlineData(0.6f, new string[0], new[] { "enemy" })]
    [InlineData(2.6f, new string[0], new[] { "enemy" })]
    [InlineData(2.6f, new[] { "Default" }, new string[0])]
    public void Overlap_sphere_lists_what_it_touches_on_the_masked_layers(float radius, string[] layers, string[] expected)
    {
        var mask = layers.Length == 0 ? PhysicsWorld.DefaultRaycastLayers : scene.Physics.Layers.GetMask(layers);
        var found = new List<Collider>();
        // The enemy's face is 0.6 m from this centre, so a radius of 0.6 just touches it and must
        // count. A radius of 2.6 also reaches the zone's face at 6.5, but the zone is a trigger
        // and is left out by default.
        scene.Physics.OverlapSphere(new Vector3(0, 0, 3.9f), radius, found, mask);
        Assert.Equal(expected, found.Select(c => c.Name));
    }
}
