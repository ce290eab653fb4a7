using System.Numerics;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Physics;

/// <summary>
/// Ray casts, sphere overlaps and capsule movers ask the grid instead of testing every collider:
/// a field of boxes, balls, capsules and triggers on two layers, some of them moving, switched off
/// and on again between queries, gives the same answers in the same order as a full scan.
/// </summary>
public class GridQueryTests
{
    private const int Other = 8;

    private sealed record Field(PhysicsScene Scene, List<Collider> Parts, CapsuleMover Mover, Random Random);

    private static Field Build(bool scanAll)
    {
        var scene = new PhysicsScene();
        scene.Physics.ScanEveryCollider = scanAll;
        var random = new Random(11);
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300));
        var parts = new List<Collider>();
        for (var i = 0; i < 240; i++)
        {
            var at = new Vector3(Any(random, 70f), Any(random, 3f), Any(random, 70f));
            parts.Add((i % 4) switch
            {
                0 => Solid(scene, "ball" + i, at, new SphereCollider { Radius = 0.2f + (float)random.NextDouble() }),
                1 => Solid(scene, "pole" + i, at, new CapsuleCollider { Radius = 0.3f, Height = 1f + (3f * (float)random.NextDouble()) }),
                _ => scene.Box("box" + i, at, new Vector3(0.1f + (5f * (float)random.NextDouble()), 2f, 0.1f + (5f * (float)random.NextDouble())),
                    pitch: i % 3 == 0 ? Any(random, 40f) : 0f, trigger: i % 7 == 0, layer: i % 5 == 0 ? Other : 0),
            });
        }

        var mover = scene.World.CreateObject("runner").AddComponent(new CapsuleMover());
        mover.Place(new Vector3(-50, 0, -50));
        return new Field(scene, parts, mover, random);
    }

    private static Collider Solid(PhysicsScene scene, string name, Vector3 at, Collider c)
    {
        var o = scene.World.CreateObject(name);
        o.Transform.Position = at;
        return o.AddComponent(c);
    }

    private static float Any(Random random, float span) => (float)((random.NextDouble() * 2.0) - 1.0) * span;

    /// <summary>
    /// Moves, switches off or back on one part, aims rays and a sphere at where it is now (and one
    /// ray anywhere), walks the mover, and writes down every answer.
    /// </summary>
    private static string Round(Field f, int round)
    {
        var r = f.Random;
        var part = f.Parts[r.Next(f.Parts.Count)];
        if (round % 9 == 0)
            part.Enabled = !part.Enabled;
        else
            part.Transform.Position += new Vector3(Any(r, 6f), 0f, Any(r, 6f));
        var physics = f.Scene.Physics;
        var mask = round % 3 == 0 ? physics.Layers.GetMask("Other") : PhysicsWorld.DefaultRaycastLayers;
        var triggers = round % 2 == 0;
        var answer = new List<string>();
        var target = part.Transform.Position;
        var from = target + new Vector3(Any(r, 12f), Any(r, 2f), Any(r, 12f));
        var distance = Vector3.Distance(from, target);
        Cast(physics, new Ray(from, target - from), (round % 3) switch { 0 => distance, 1 => float.PositiveInfinity, _ => distance * 0.6f }, mask, triggers, answer);

        // Anywhere, sometimes along an axis or straight down, of any length up to none at all.
        var origin = new Vector3(Any(r, 120f), Any(r, 6f), Any(r, 120f));
        var direction = (round % 5) switch
        {
            0 => Vector3.UnitX,
            1 => -Vector3.UnitY,
            _ => new Vector3(Any(r, 1f), Any(r, 0.3f), Any(r, 1f)),
        };
        Cast(physics, new Ray(origin, direction), (round % 4) switch { 0 => float.PositiveInfinity, 1 => 3f * (float)r.NextDouble(), _ => 200f * (float)r.NextDouble() }, mask, triggers, answer);
        var touching = new List<Collider>();
        physics.OverlapSphere(target + new Vector3(Any(r, 3f), 0f, Any(r, 3f)), 0.5f + (2f * (float)r.NextDouble()), touching, mask, triggers);
        answer.AddRange(touching.Select(c => "touches " + c.Name));
        f.Mover.Move(new Vector3(Any(r, 0.4f) + 0.3f, -0.1f, Any(r, 0.4f) + 0.3f));
        answer.Add(FormattableString.Invariant($"mover {f.Mover.Transform.Position.X:R},{f.Mover.Transform.Position.Y:R},{f.Mover.Transform.Position.Z:R} {f.Mover.CollisionFlags}"));
        return string.Join("; ", answer);
    }

    private static void Cast(PhysicsWorld physics, Ray ray, float length, int mask, bool triggers, List<string> answer)
    {
        if (physics.RayCast(ray, out var hit, length, mask, triggers))
            answer.Add("nearest " + Describe(hit));
        foreach (var h in physics.RayCastAll(ray, length, mask, triggers))
            answer.Add(Describe(h));
    }

    private static string Describe(RayHit h) =>
        FormattableString.Invariant($"{h.SceneObject.Name}@{h.Distance:R} ({h.Normal.X:R},{h.Normal.Y:R},{h.Normal.Z:R})");

    [Fact]
    public void Rays_overlaps_and_a_mover_answer_as_a_full_scan_does_while_things_move()
    {
        var grid = Build(scanAll: false);
        var full = Build(scanAll: true);
        foreach (var f in new[] { grid, full })
            f.Scene.Physics.Layers.Define(Other, "Other");
        var hits = 0;
        for (var round = 0; round < 600; round++)
        {
            var expected = Round(full, round);
            Assert.Equal(expected, Round(grid, round));
            hits += expected.Split("; ").Length - 1;
            if (round % 10 == 0)
            {
                grid.Scene.Run(1);
                full.Scene.Run(1);
            }
        }

        // The field is busy enough that most rounds hit or touch something.
        Assert.True(hits > 600, "only " + hits + " hits");
    }
}
