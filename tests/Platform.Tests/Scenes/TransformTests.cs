/*
 * Checks the rotation and position rules of Transform: Euler angles in degrees, +Z as forward, and
 * world poses built from parent and local values. The tests set one side, local or world, and read
 * the other.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Scenes;

public class TransformTests
{
    private readonly World world = new();

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 0, 340)]
    [InlineData(350, 200, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        // Angles such as 340 and 350 must come back as given, not as -20 and -10.
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Positive_yaw_turns_forward_towards_right()
    {
        var t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void World_pose_composes_through_parents()
    {
        var parent = world.CreateObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by the
        // parent's 10 to (12, 0, 0).
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        child.Position = new Vector3(10, 4, 0);
        // Goes the other way: 4 above the parent, divided by its scale of 2, gives a local height
        // of 2.
        AssertNear(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_pose_as_asked()
    {
        var a = world.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(5, 0, 0);
        var c = world.CreateObject("c").Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        c.SetParent(a, keepWorldPose: true);
        AssertNear(new Vector3(1, 0, 0), c.Position);
        // Detaching keeps the world position, so the local X is 1 again and the next attach gives
        // 5 + 1 = 6.
        c.SetParent(null);
        c.SetParent(a, keepWorldPose: false);
        AssertNear(new Vector3(6, 0, 0), c.Position);
        Assert.Equal("a/c", c.SceneObject.Path);
    }

    [Fact]
    public void Rotate_about_world_axes_adds_to_the_current_rotation()
    {
        var t = world.CreateObject("wheel").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 30);
        t.Rotate(new Vector3(0, 0, -90), worldAxes: true);
        // 30 - 90 is -60, which reads back as 300.
        Assert.Equal(300f, t.EulerAngles.Z, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
