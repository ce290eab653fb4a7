/*
 * Tests the on-foot character's walking, jumping, slope following, falling and scripted relocation
 * through OnFootFixture. Input comes from held keys or direct calls such as ButtonJump, and the
 * world is then stepped frame by frame. Where timing matters the frame counts assume 60 frames a
 * second.
 */
using System.Numerics;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.Gameplay.OnFoot;

public class RunPlayerControllerTests
{
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void A_diagonal_push_of_full_deflection_walks_at_five_units_a_second_relative_to_the_camera()
    {
        var f = new OnFootFixture();
        f.Device.KeyDown(Key.W);
        f.Device.KeyDown(Key.D);
        f.Frame();
        var start = f.Position;
        f.Seconds(1f);

        var moved = f.Position - start;
        // The diagonal must not be faster than a straight walk: 5 in total is about 3.54 along
        // each axis, not 5 on both.
        Assert.Equal(5f, Flat(moved), 0.15f);
        Assert.Equal(moved.X, moved.Z, 0.15f);
        Assert.Equal(0f, f.Position.Y, 0.05f);
        // The character turns to face where it walks.
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, Vector3.Normalize(new Vector3(1, 0, 1))) > 0.99f);
    }

    [Fact]
    public void A_jump_lasts_about_a_second_clears_two_units_and_cannot_be_repeated_in_the_air_or_during_the_jump()
    {
        var f = new OnFootFixture();
        f.Player.ButtonJump();
        // No frame runs between the two calls, so the second meets a jump that has only just
        // begun.
        f.Player.ButtonJump();
        Assert.True(f.Logged("跳跃"));
        Assert.True(f.Logged("在跳跃中，不能多段跳"));
        Assert.True(f.Player.CharInJump);

        var peak = 0f;
        for (var i = 0; i < 18; i++)
        {
            f.Frame();
            peak = MathF.Max(peak, f.Position.Y);
        }

        var timer = f.Player.Timer;
        // Clearing the flag by hand gets past the "already jumping" refusal so the "in the air"
        // one can be reached. It is set again so the real jump carries on, and the unchanged Timer
        // shows that the refused call did not restart it.
        f.Player.CharInJump = false;
        f.Player.ButtonJump();
        f.Player.CharInJump = true;
        Assert.True(f.Logged("在空中，不能跳跃"));
        Assert.Equal(timer, f.Player.Timer);

        // With the 18 frames above this makes 1.3 s, enough for a jump of about a second to land.
        for (var i = 0; i < 60; i++)
        {
            f.Frame();
            peak = MathF.Max(peak, f.Position.Y);
        }

        Assert.Equal(2f, peak, 0.2f);
        Assert.False(f.Player.CharInJump);
        Assert.True(f.Player.PlayerOnTheGrounded);
        Assert.Equal((0f, 0f), (f.Player.FullSpeed, MathF.Round(f.Position.Y, 2)));
    }

    [Fact]
    public void On_a_ramp_the_step_follows_the_surface_up_and_down_without_losing_contact()
    {
        var f = new OnFootFixture();
        var tan = MathF.Tan(15f * MathF.PI / 180f);
        f.Box("Ramp", new Vector3(0f, 0.999f, 8f), new Vector3(4f, 0.4f, 10f), -15f);
        // Height of the ramp's top face: half the thickness over cos 15 is 0.2 / 0.966 = 0.207,
        // added to the centre's 0.999. It leaves the ground near z 3.5.
        float Surface(float z) => 1.206f + ((z - 8f) * tan);

        f.Device.KeyDown(Key.W);
        f.Seconds(1.4f);
        Assert.True(f.Position.Z > 4.5f);
        for (var i = 0; i < 30; i++)
        {
            f.Frame();
            Assert.True(f.Player.PlayerOnTheGrounded);
            Assert.Equal(Surface(f.Position.Z), f.Position.Y, 0.12f);
        }

        f.Device.KeyUp(Key.W);
        f.Device.KeyDown(Key.S);
        for (var i = 0; i < 40; i++)
        {
            f.Frame();
            // Going down, a purely level step would leave the surface by about 0.02 a frame, so
            // contact is checked every frame.
            Assert.True(f.Player.PlayerOnTheGrounded);
        }

        Assert.Equal(Surface(f.Position.Z), f.Position.Y, 0.12f);
    }

    [Fact]
    public void Walking_off_a_ledge_falls_faster_by_gravity_every_second_until_the_ground_stops_it()
    {
        // The ledge's top is at y 3, level with the start, and its edge is at z 2.
        var f = new OnFootFixture(start: new Vector3(0f, 3f, 0f), props: f => f.Box("Ledge", new Vector3(0f, 1.5f, -1.5f), new Vector3(6f, 3f, 7f)));
        f.Device.KeyDown(Key.W);
        while (f.Player.PlayerOnTheGrounded)
            f.Frame();
        f.Frame(3);

        var before = f.Player.FullSpeed;
        f.Seconds(0.25f);
        // A free fall of 3 units takes about 0.78 s, so this quarter second is still in the air
        // and should add -2.45.
        Assert.Equal(-9.8f * 0.25f, f.Player.FullSpeed - before, 0.2f);
        f.Seconds(1.5f);
        Assert.Equal(0f, f.Player.FullSpeed);
        Assert.InRange(f.Position.Y, 0f, 0.1f); // rests within the mover's skin width
    }

    [Fact]
    public void MoveTo_holds_every_movement_for_two_tenths_of_a_second_and_places_the_character_half_way()
    {
        // With no ground and W held, the character would fall and walk as soon as it was free, so
        // a fixed position proves the hold.
        var f = new OnFootFixture(start: new Vector3(0f, 2f, 0f), ground: false);
        f.Device.KeyDown(Key.W);
        var start = f.Position;
        var turn = f.Player.Transform.Rotation;
        var target = new Vector3(10f, 2f, 10f);
        f.Player.StartRoutine(f.Player.MoveTo(target));

        f.Frame(5);
        Assert.True(RunPlayerController.DontMove);
        Assert.Equal(start, f.Position);
        // Half way is meant in time: by frame 11 the 0.1 s mark has passed and the character is at
        // the target, still held. Two frames later the 0.2 s are over.
        f.Frame(6);
        Assert.Equal((target, turn), (f.Position, f.Player.Transform.Rotation));
        f.Frame(2);
        Assert.False(RunPlayerController.DontMove);
        f.Frame(3);
        Assert.True(f.Position.Z > target.Z && f.Position.Y < target.Y);
    }
}
