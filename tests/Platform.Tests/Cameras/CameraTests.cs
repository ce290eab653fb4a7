/*
 * Checks that cameras turn world points into pixels and back consistently, and that the world
 * finds, moves and uses them correctly. Make places a tagged camera object, and the projection
 * tests compare its rays, matrices and WorldToScreen with each other or with values worked out by
 * hand. Pixels start at the top left with Y growing downwards, and the Z of a screen point is its
 * depth in front of the camera. The later tests step the world for the follow camera and cast a
 * camera ray into physics.
 */
using System.Numerics;
using Parkline.Platform.Cameras;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Cameras;

public class CameraTests
{
    private readonly World world = new();

    /// <summary>
    /// The main camera tag is the default, so a test that wants a bystander has to pass another
    /// tag. The 60 degree field of view is what the hand-worked numbers below rely on.
    /// </summary>
    private Camera Make(Vector3 position, Vector3 euler, bool orthographic = false, string tag = Camera.MainCameraTag)
    {
        var o = world.CreateObject("camera");
        o.Tag = tag;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent(new Camera { Orthographic = orthographic, FieldOfView = 60f });
    }

    public static TheoryData<int, int, bool> Windows() => new()
    {
        { 1280, 720, false },
        { 1920, 1080, false },
        { 720, 1280, false },
        { 1280, 720, true },
        { 800, 600, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Screen_point_to_ray_and_world_to_screen_round_trip(int width, int height, bool orthographic)
    {
        var camera = Make(new Vector3(3, 4, -10), new Vector3(20, 35, 0), orthographic);
        // A corner, the centre and an uneven point are used, since an error in scale or a flipped
        // axis would not show at the centre alone.
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(width / 2, height / 2), new Vector2(width * 0.9f, height * 0.2f) })
        {
            var ray = camera.ScreenPointToRay(screen, width, height);
            // Points along one ray share a pixel, so the distance of 25 is free to choose as long
            // as it lies in front of the camera.
            var back = camera.WorldToScreen(ray.GetPoint(25f), width, height);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            Assert.True(back.Z > 0f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void World_axes_land_where_a_left_handed_view_puts_them(int width, int height)
    {
        var camera = Make(Vector3.Zero, Vector3.Zero);
        var centre = camera.WorldToScreen(new Vector3(0, 0, 10), width, height);
        Assert.Equal(new Vector3(width / 2f, height / 2f, 10f), centre);

        // Half the 60 degree view up at 10 m is 10 × tan 30°: that height sits on the top edge.
        var top = camera.WorldToScreen(new Vector3(0, 10f * MathF.Tan(MathF.PI / 6f), 10), width, height);
        // The top edge is Y = 0, not the window height.
        Assert.Equal(0f, top.Y, 2);
        var right = camera.WorldToScreen(new Vector3(1, 0, 10), width, height);
        Assert.True(right.X > width / 2f);
        // A point behind the camera is told apart by its negative depth, so callers must look at Z
        // before using X and Y.
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -5), width, height).Z < 0f);

        // Turned 90 degrees to the right, the camera looks along +X.
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        var ahead = camera.WorldToScreen(new Vector3(7, 0, 0), width, height);
        Assert.Equal(width / 2f, ahead.X, 2);
        Assert.Equal(height / 2f, ahead.Y, 2);
        Assert.Equal(7f, ahead.Z, 4);
    }

    [Fact]
    public void View_and_projection_matrices_agree_with_world_to_screen()
    {
        var camera = Make(new Vector3(1, 2, 3), new Vector3(10, -40, 0));
        var point = new Vector3(-4, 1, 12);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes before
        // the projection.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix(1280, 720));
        var screen = camera.WorldToScreen(point, 1280, 720);
        // After the divide by W, X runs from -1 to 1 and maps to 0 to 1280 through (x + 1) × 640.
        // Y is flipped because clip space points up and the screen down.
        Assert.Equal(screen.X, ((clip.X / clip.W) + 1f) * 640f, 2);
        Assert.Equal(screen.Y, (1f - (clip.Y / clip.W)) * 360f, 2);
        // Depth is expected in 0 to 1, not in the -1 to 1 range some graphics interfaces use.
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_main_camera()
    {
        var side = Make(Vector3.Zero, Vector3.Zero, tag: "Untagged");
        Assert.Null(world.Cameras.Main);
        var main = Make(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, world.Cameras.Main);
        // An inactive camera drops out of Live as well as Main, which leaves the untagged one.
        main.SceneObject.SetActive(false);
        Assert.Null(world.Cameras.Main);
        Assert.Equal([side], world.Cameras.Live);
    }

    [Fact]
    public void A_follow_camera_settles_behind_its_target_and_holds_still_when_time_is_frozen()
    {
        var car = world.CreateObject("car");
        car.Transform.Position = new Vector3(10, 0, 10);
        car.Transform.EulerAngles = new Vector3(0, 90, 0);
        var rig = world.CreateObject("rig").AddComponent(new FollowCamera { Target = car.Transform, Distance = 6, Height = 2, LookHeight = 1 });
        world.StepFrames(1);
        // Turned 90 degrees, the car faces +X, so 6 behind and 2 up from (10, 0, 10) is (4, 2,
        // 10). One frame is enough to get there from the origin, so the first placement is not
        // eased.
        Assert.True(Vector3.Distance(new Vector3(4, 2, 10), rig.Transform.Position) < 1e-3f);
        // The camera aims 1 above the car: (10, 1, 10) - (4, 2, 10) = (6, -1, 0).
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(6, -1, 0)), rig.Transform.Forward) < 1e-3f);

        car.Transform.Position = new Vector3(30, 0, 10);
        world.Clock.TimeScale = 0f;
        // The target has already moved 20 along X, so a rig that ignored the frozen clock would
        // show it here.
        world.Advance(1.0);
        Assert.True(Vector3.Distance(new Vector3(4, 2, 10), rig.Transform.Position) < 1e-3f);
        world.Clock.TimeScale = 1f;
        world.Advance(3.0);
        // The new resting place is 30 - 6 = 24. The tolerance is wider because the rig approaches
        // it over time.
        Assert.True(Vector3.Distance(new Vector3(24, 2, 10), rig.Transform.Position) < 1e-2f);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_finds_what_the_camera_looks_at()
    {
        world.Physics.Layers.Define(8, "Enemys");
        var camera = Make(new Vector3(0, 1.5f, 0), new Vector3(0, 45, 0));
        var enemy = world.CreateObject("enemy");
        enemy.Layer = 8;
        enemy.Transform.Position = new Vector3(10, 1.5f, 10);
        enemy.AddComponent(new BoxCollider());
        // The object stays at the origin and the collider is shifted by Center. At a yaw of 45
        // degrees the view runs along X = Z, so this box lies on the same ray as the enemy, but
        // nearer.
        world.CreateObject("crate").AddComponent(new BoxCollider { Center = new Vector3(5, 1.5f, 5) });

        var ray = camera.ScreenPointToRay(new Vector2(1280 / 2, 720 / 2), 1280, 720);
        // The mask makes the ray pass the nearer crate; the cast without it below must stop there.
        Assert.True(world.Physics.RayCast(ray, out var hit, layerMask: world.Physics.Layers.GetMask("Enemys")));
        Assert.Same(enemy.Transform, hit.Transform);
        Assert.True(world.Physics.RayCast(ray, out hit));
        Assert.Equal("crate", hit.SceneObject.Name);
    }
}
