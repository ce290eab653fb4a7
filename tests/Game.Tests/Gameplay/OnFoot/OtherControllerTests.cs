/*
 * Exercises several independent controllers, one per test: automatic aiming, a look stick, an
 * orbiting object, a keyboard walker and a forward pusher. Those that need ground or the
 * character's camera use OnFootFixture; the rest attach the component to a bare object in an
 * InputFixture world. Each test sets inputs or fields, steps frames and measures the transform.
 */
using System.Numerics;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Input;
using Parkline.Game.Tests.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Gameplay.OnFoot;

public class OtherControllerTests
{
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them. Abs
    /// makes q and -q count as equal, and Min guards Acos against rounding above 1.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Fact]
    public void Autoshoot_reports_the_enemy_under_the_crosshair_and_nothing_without_one()
    {
        var f = new OnFootFixture();
        f.World.Physics.Layers.Define(9, "Enemys");
        var shooter = f.Player.SceneObject.AddComponent<PlayerAutoshoot>();
        f.Frame();
        Assert.True(f.Logged("自动射击:False"));
        shooter.isEnabled = true;
        f.Frame();
        // Without an enemy the two outputs must agree: the NoTarget marker as the point and null
        // as the object.
        Assert.Equal((PlayerAutoshoot.NoTarget, (Transform?)null), (shooter.FirePoint, shooter.FireHitObject));
        Assert.False(shooter.IsAutoShootNeeded());
        Assert.DoesNotContain(f.World.Log.Since(0), l => l.Text.StartsWith("命中敌人", StringComparison.Ordinal));

        // Something in the way that is not an enemy does not count; an enemy behind the crosshair does.
        var camera = f.World.Cameras.Main!.Transform;
        var ahead = camera.Position + (camera.Forward * 10f);
        f.Box("Crate", camera.Position + (camera.Forward * 6f), new Vector3(0.2f, 0.2f, 0.2f)).Layer = 0;
        var enemy = f.Box("Enemy", ahead, new Vector3(1f, 2f, 1f));
        enemy.Layer = 9;
        f.Frame();
        Assert.Same(enemy.Transform, shooter.FireHitObject);
        Assert.True(shooter.IsAutoShootNeeded());
        // The enemy is 1 deep and centred 10 away, so its near face is at about 9.5. The tolerance
        // allows for a ray that meets it at a slant.
        Assert.Equal(10f - 0.5f, Vector3.Distance(camera.Position, shooter.FirePoint), 0.6f);
        Assert.True(f.Logged("命中敌人Enemy"));
    }

    [Fact]
    public void A_full_look_stick_with_rotate_speed_50_pitches_35_degrees_in_one_frame_and_never_rolls()
    {
        var f = new InputFixture();
        var stick = f.Element<VariableJoystickShoot>("LookBar", 960, 400, 960, 680);
        stick.background = f.Element<Image>("Background", 400, 300, 200, 200, stick.Transform).LayoutRect;
        stick.handle = f.Element<Image>("Handle", 50, 50, 100, 100, stick.background.Transform).LayoutRect;
        var head = f.World.CreateObject("Head").AddComponent<FistPlayerController>();
        head.rotateSpeed = 50;
        head.lookBar = stick;
        f.Frame();

        f.Device.PressFinger(1, 1360, 700);
        f.Frame();
        f.Device.MoveFinger(1, 1360, 400);
        f.Frame();
        Assert.Equal(1f, stick.Vertical, 1e-3f);
        // Sampled once the stick already reads full deflection, so the next frame holds one
        // complete turning step.
        var before = head.Transform.Rotation;
        f.Frame();

        Assert.Equal(35f, AngleBetween(before, head.Transform.Rotation), 0.05f);
        Assert.Equal(0f, head.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_orbit_keeps_its_radius_turns_at_its_rate_and_without_a_target_warns_every_frame_and_stays()
    {
        var f = new InputFixture();
        var centre = f.World.CreateObject("Centre");
        centre.Transform.Position = new Vector3(10f, 0f, 10f);
        var moon = f.World.CreateObject("Moon").AddComponent<TargetRotate>();
        moon.Transform.Position = new Vector3(10f, 0f, 13f);
        f.Frame(3);
        // One warning per frame for three frames, and the object must not drift meanwhile.
        Assert.Equal(3, f.World.Log.Since(0).Count(l => l.Text == "Target not assigned!"));
        Assert.Equal(new Vector3(10f, 0f, 13f), moon.Transform.Position);

        moon.target = centre.Transform;
        f.World.Advance(1f);
        var offset = moon.Transform.Position - centre.Transform.Position;
        // The object was placed 3 units out, yet it must orbit at 5: the radius does not come from
        // the starting distance.
        Assert.Equal(5f, offset.Length(), 1e-3f);
        // The angle is measured from +Z towards +X. One second gives 30 degrees, or 0.5 a frame at
        // 60 frames a second, so the tolerance is about one frame.
        Assert.Equal(30f, MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI, 0.6f);
    }

    [Fact]
    public void The_keyboard_walker_drops_to_the_lower_ground_past_a_ledge_and_runs_while_shift_is_held()
    {
        // The fixture's own character is put at z -30, away from the walker's path.
        var f = new OnFootFixture(start: new Vector3(0f, 0f, -30f), props: p =>
        {
            // The block's top is at y 2 and it ends at z 5, where the walker has to drop to the
            // ground at y 0.
            p.Box("Upper", new Vector3(0f, -0.5f + 2f, 0f), new Vector3(6f, 1f, 10f));
        });
        var walker = f.World.CreateObject("Walker");
        walker.Transform.Position = new Vector3(0f, 2f, -3f);
        walker.AddComponent(new CapsuleMover { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0f, 0.9f, 0f) });
        var control = walker.AddComponent<PlayerControl>();
        f.Frame();
        Assert.Equal(10f, control.walk);

        f.Device.KeyDown(Key.Up);
        f.Seconds(0.3f);
        // From z -3 the edge is 8 units away, so after this short walk the walker must still be on
        // the block.
        Assert.Equal(2f, walker.Transform.Position.Y, 0.1f);
        f.Device.KeyDown(Key.LeftShift);
        f.Frame();
        Assert.Equal(15f, control.speed);
        f.Seconds(1f);
        Assert.True(walker.Transform.Position.Z > 5f);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.1f);
        f.Device.KeyUp(Key.LeftShift);
        f.Frame();
        Assert.Equal(10f, control.speed);
    }

    [Fact]
    public void The_forward_pusher_speeds_up_to_one_unit_a_frame_in_about_a_second()
    {
        var f = new InputFixture();
        var runner = f.World.CreateObject("Runner").AddComponent<Runner>();
        f.World.Advance(1.1f);
        Assert.True(runner.speed >= 1f);
        var z = runner.Transform.Position.Z;
        f.Frame();
        // The step is the speed itself, with no scaling by frame time. The speed is read after the
        // frame because it may still be rising.
        Assert.Equal(z + runner.speed, runner.Transform.Position.Z, 1e-4f);
    }
}
