/*
 * Compares the collider grid with the plain way of doing the same work. One test builds two
 * identical yards that differ only in ScanEveryCollider, gives both the same input and compares
 * them after each step, so a difference shows at the step where it arises. The other queries a
 * ColliderGrid directly after random moves and checks it against a scan of the bounds. The layout
 * is fixed and the random numbers are seeded, so a failure can be repeated.
 */
using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

/// <summary>
/// The grid only narrows which colliders a body is tested against: a busy yard run with it and
/// with a full scan of every collider moves every body to the same bits and reports the same
/// touches and trigger events in the same order.
/// </summary>
public class BroadphaseTests
{
    /// <summary>
    /// Journal is the very list the trigger components write to, so it grows while the scene runs.
    /// </summary>
    private sealed record Yard(PhysicsScene Scene, List<Body> Bodies, List<string> Journal, Body Car);

    private static Yard Build(bool scanAll)
    {
        var scene = new PhysicsScene();
        // This must stay the only difference between the yards; the objects that follow are
        // created in the same order, as colliders are handled in list order.
        scene.Physics.ScanEveryCollider = scanAll;
        var journal = new List<string>();
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
        scene.Box("ramp", new Vector3(10, 0, 30), new Vector3(6, 1, 10), pitch: -12f);
        var bodies = new List<Body>();
        for (var i = 0; i < 120; i++)
        {
            // Twelve cones to a row, with heights cycling through three values. Cone 13 is at x =
            // 2.5 - 15 = -12.5, y = 0.4 + 0.9 = 1.3 and z = 3 - 5 = -2, so it drops onto the
            // ground first.
            var at = new Vector3((i % 12 * 2.5f) - 15f, 0.4f + (i % 3 * 0.9f), (i / 12 * 3f) - 5f);
            var cone = scene.BoxBody("cone" + i, at, new Vector3(0.5f, 0.8f, 0.5f), Vector3.Zero, gravity: true);
            cone.Mass = 4f;
            bodies.Add(cone);
        }

        for (var i = 0; i < 8; i++)
        {
            var parked = scene.BoxBody("parked" + i, new Vector3((i * 6f) - 21f, 0.75f, 32f), new Vector3(2, 1.5f, 4.5f), Vector3.Zero, gravity: true);
            parked.Mass = 2400f;
            bodies.Add(parked);
        }

        // Six walls to a row, with i / 6 as whole-number division: wall 7 is at x = 9 - 22 = -13
        // and z = 11 - 30 = -19.
        for (var i = 0; i < 30; i++)
            scene.Box("wall" + i, new Vector3((i % 6 * 9f) - 22f, 1f, (i / 6 * 11f) - 30f), new Vector3(0.3f, 2f, 5f));
        for (var i = 0; i < 6; i++)
        {
            var zone = scene.Box("zone" + i, new Vector3((i * 8f) - 20f, 1f, 12f), new Vector3(5f, 2f, 5f), trigger: true);
            zone.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = zone.Name });
        }

        // Lies wholly below the ground but spans the yard in X and Z, so it tests a collider that
        // is near each body on the map and yet out of reach.
        scene.Box("sea", new Vector3(0, -5f, 0), new Vector3(1000, 2, 1000), trigger: true)
            .SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "sea" });
        var car = scene.BoxBody("car", new Vector3(-20f, 0.6f, -40f), new Vector3(2f, 1.2f, 4f), Vector3.Zero, gravity: true);
        car.Mass = 1200f;
        bodies.Add(car);
        return new Yard(scene, bodies, journal, car);
    }

    /// <summary>
    /// The R format writes a float so that it reads back as the same value, so equal strings mean
    /// equal numbers and not just close ones. Name is empty for a body without a contact.
    /// </summary>
    private static string State(Yard yard) => string.Join(";", yard.Bodies.Select(b =>
        FormattableString.Invariant($"{b.Position.X:R},{b.Position.Y:R},{b.Position.Z:R},{b.Rotation.X:R},{b.Rotation.W:R},{b.Velocity.X:R},{b.Velocity.Z:R},{b.LastContact.Other?.Name},{b.LastContact.Speed:R}")));

    [Fact]
    public void A_car_ploughing_through_cones_and_parked_cars_ends_the_same_with_and_without_the_grid()
    {
        var grid = Build(scanAll: false);
        var full = Build(scanAll: true);
        var knocks = 0;
        for (var step = 0; step < 250; step++)
        {
            foreach (var yard in new[] { grid, full })
            {
                var turn = MathF.Sin(step * 0.03f) * 8f;
                // Set anew at each step so that hits can't slow the car for long; Y is kept so
                // that gravity still acts.
                yard.Car.Velocity = new Vector3(turn, yard.Car.Velocity.Y, 60f);
                // At 1.2 m a step the car crosses the yard in about 71 steps, so 250 steps give
                // several passes through cones that are already scattered.
                if (yard.Car.Position.Z > 45f)
                    yard.Car.Position = new Vector3(yard.Car.Position.X, 0.6f, -40f);
                yard.Scene.Run(1);
            }

            Assert.Equal(State(full), State(grid));
            knocks += grid.Bodies.Count(b => b.LastContact.Other?.Name == "car");
        }

        Assert.Equal(full.Journal, grid.Journal);
        // Makes sure the car did set off triggers and knock things, since two idle yards would
        // agree as well.
        Assert.Contains(grid.Journal, e => e.Contains(":entered:car", StringComparison.Ordinal));
        Assert.True(knocks > 0);
    }

    [Fact]
    public void The_grid_answers_every_collider_whose_bounds_meet_the_box_in_list_order_after_moves()
    {
        var scene = new PhysicsScene();
        var random = new Random(5);
        // Gives a value between -span and span.
        float R(float span) => (float)((random.NextDouble() * 2.0) - 1.0) * span;
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 300; i++)
            boxes.Add(scene.Box("b" + i, new Vector3(R(60f), R(2f), R(60f)), new Vector3(0.2f + MathF.Abs(R(6f)), 1f, 0.2f + MathF.Abs(R(6f)))));
        boxes.Add(scene.Box("huge", Vector3.Zero, new Vector3(500f, 1f, 500f)));
        // Query answers with indices into this list, so its order must stay as it was given to
        // Rebuild.
        var colliders = scene.Physics.Colliders.ToList();
        var grid = new ColliderGrid();
        grid.Rebuild(colliders);
        var hits = new List<int>();
        for (var round = 0; round < 200; round++)
        {
            // The upper bound of Next is exclusive, so the huge box at the end is never moved. It
            // spans -250 to 250 and so belongs in each answer.
            var moved = boxes[random.Next(boxes.Count - 1)];
            moved.Transform.Position += new Vector3(R(9f), 0f, R(9f));
            // The grid has to be told of each move, or it would answer from the old bounds.
            grid.Update(moved);
            var min = new Vector3(R(70f), -3f, R(70f));
            var max = min + new Vector3(MathF.Abs(R(12f)), 6f, MathF.Abs(R(12f)));
            grid.Query(min, max, hits);

            // Height is left out: a collider far above or below the box still counts as expected.
            var expected = Enumerable.Range(0, colliders.Count).Where(i => colliders[i].BoundsMin.X <= max.X && colliders[i].BoundsMax.X >= min.X
                && colliders[i].BoundsMin.Z <= max.Z && colliders[i].BoundsMax.Z >= min.Z).ToList();
            // Checked one way only, as the grid may offer colliders that miss the box but must not
            // leave out one that meets it.
            Assert.Empty(expected.Except(hits));
            // Ascending indices mean list order, which a full scan follows too.
            Assert.Equal(hits.Order(), hits);
            Assert.Equal(hits.Distinct().Count(), hits.Count);
        }
    }
}
