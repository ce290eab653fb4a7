/*
 * Drives a CapsuleMover over ramps, ledges and walls, then checks where it ends up and whether it
 * counts as grounded. xUnit builds a new instance for each test case, so the scene, the mover and
 * the fall speed start afresh. A test adds its obstacle first and then calls Walk, which turns a
 * direction into one Move per step. The world is not stepped here; the mover travels through Move
 * and Place alone.
 */
using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

public class CapsuleMoverTests
{
    private const float Speed = 5f;
    private const float Dt = PhysicsScene.Step;
    private readonly PhysicsScene scene = new();
    private readonly CapsuleMover mover;
    private float fall;

    public CapsuleMoverTests()
    {
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var o = scene.World.CreateObject("runner");
        mover = o.AddComponent(new CapsuleMover());
        // Walk reads IsGrounded before it moves, so an empty move comes first to set that flag
        // from the ground below.
        mover.Move(Vector3.Zero);
    }

    /// <summary>A slab whose top face starts at ground level at z = <paramref name="start"/> and rises at <paramref name="degrees"/> along +Z.</summary>
    private void Ramp(float degrees, float start, float length = 20f)
    {
        var a = degrees * MathF.PI / 180f;
        var forward = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
        var up = new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        // The centre lies half a length up the slope and half a thickness below its face, which
        // puts the face's lower edge at (0, 0, start). For 20 degrees from z = 5 that is about (0,
        // 2.95, 14.57).
        scene.Box("ramp", new Vector3(0, 0, start) + (forward * (length / 2)) - (up * 0.5f), new Vector3(6, 1, length), pitch: -degrees);
    }

    /// <summary>One step of a walker: a horizontal move plus its own gravity, held to the ground while grounded.</summary>
    private void Walk(Vector3 direction)
    {
        // On the ground the speed is reset to -1 m/s, a push of 0.02 m per step; in the air it
        // grows by 0.196 m/s per step.
        fall = mover.IsGrounded ? -1f : fall - (9.8f * Dt);
        mover.Move((direction * (Speed * Dt)) + new Vector3(0, fall * Dt, 0));
    }

    private void Walk(Vector3 direction, int steps)
    {
        for (var i = 0; i < steps; i++)
            Walk(direction);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(40f)]
    public void Walks_up_a_walkable_ramp_on_its_surface(float degrees)
    {
        Ramp(degrees, 5f);
        Walk(Vector3.UnitZ, 120);

        // 12 m walked, 7 of them on the ramp; the feet float a little above a slope under a round cap.
        var p = mover.Transform.Position;
        // Z must reach the full 12 m, so a slope does not shorten the horizontal move; 7 m along
        // it rises about 2.55 m at 20 degrees and 5.87 m at 40.
        var surface = 7f * MathF.Tan(degrees * MathF.PI / 180f);
        Assert.Equal(12f, p.Z, 1);
        Assert.InRange(p.Y, surface, surface + 0.2f);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(60f)]
    [InlineData(80f)]
    public void Is_stopped_by_a_slope_steeper_than_its_limit(float degrees)
    {
        Ramp(degrees, 5f);
        Walk(Vector3.UnitZ, 150);
        var p = mover.Transform.Position;
        Assert.InRange(p.Z, 4f, 5.1f);
        Assert.InRange(p.Y, -0.01f, 0.05f);
        Assert.True(mover.IsGrounded);
        Assert.True((mover.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Stays_grounded_walking_down_a_ramp()
    {
        Ramp(20f, 0f);
        mover.Place(new Vector3(0, (10f * MathF.Tan(20f * MathF.PI / 180f)) + 0.1f, 10f));
        // These 25 steps let the mover drop the 0.1 m onto the ramp before grounding is checked.
        // The other 95 take it from z = 7.5 to -2, past the ramp's foot onto flat ground.
        Walk(-Vector3.UnitZ, 25);
        var lowest = 0f;
        for (var i = 0; i < 95; i++)
        {
            // The ramp falls about 0.036 m per step but Walk pushes down 0.02 m, so the mover
            // itself has to follow the slope.
            Walk(-Vector3.UnitZ);
            Assert.True(mover.IsGrounded, $"airborne at z = {mover.Transform.Position.Z}");
            lowest = mover.Transform.Position.Y;
        }

        Assert.InRange(lowest, -0.01f, 0.1f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.5f, false)]
    public void Steps_onto_ledges_up_to_its_step_offset(float height, bool climbs)
    {
        scene.Box("step", new Vector3(0, height / 2, 8), new Vector3(6, height, 6));
        Walk(Vector3.UnitZ, 100);
        var p = mover.Transform.Position;
        // The step spans z = 5 to 11: a climber ends on top near z = 10, a blocked mover stays
        // short of 5.
        Assert.Equal(climbs, p.Z > 5.5f);
        Assert.Equal(climbs ? height : 0f, p.Y, 2);
    }

    [Fact]
    public void Slides_along_a_wall_and_falls_off_a_ledge()
    {
        scene.Box("wall", new Vector3(1, 1, 0), new Vector3(1, 2, 100));
        Walk(Vector3.Normalize(new Vector3(1, 0, 1)), 50);
        var p = mover.Transform.Position;
        Assert.Equal(0.5f - 0.5f, p.X, 2);
        Assert.True(p.Z > 3f);
        Assert.True((mover.CollisionFlags & CollisionFlags.Sides) != 0);

        // The ground ends at x = -50, so 2 m of walking from -49 passes the edge.
        mover.Place(new Vector3(-49f, 0f, 0f));
        mover.Move(Vector3.Zero);
        Walk(-Vector3.UnitX, 20);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void A_ray_from_inside_the_capsule_finds_the_ground_below_it()
    {
        var origin = mover.Transform.Position + (Vector3.UnitY * (mover.Height * 0.5f));
        Assert.True(scene.Physics.RayCast(origin, -Vector3.UnitY, out var hit, (mover.Height * 0.5f) + (2f * mover.SkinWidth)));
        Assert.Equal("ground", hit.SceneObject.Name);
    }
}
