/*
 * Drags the pointer with the right button held and checks the camera rig's tilt limit, its turning
 * rate and that it sits on the character. The pointer is placed and a frame run before the button
 * goes down, so the drag has a known starting point.
 */
using System.Numerics;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.Gameplay.OnFoot;

public class CameraHandleTests
{
    private static void Drag(OnFootFixture f, float dy, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            f.Device.MovePointer(960, 540 + (i * dy));
            f.Frame();
        }
    }

    [Fact]
    public void The_tilt_stops_at_exactly_35_degrees_either_way_however_long_it_is_held()
    {
        var f = new OnFootFixture();
        f.Device.PointerPresent = true;
        f.Device.MovePointer(960, 540);
        f.Frame();
        f.Device.PointerDown(PointerButton.Right);

        Drag(f, -40f, 40);
        Assert.Equal(-35f, f.Rig.pivotClamp);
        // A unit quaternion's W is the cosine of half its angle. Abs treats q and -q as the same
        // rotation, and Min keeps rounding from pushing Acos out of range.
        var angle = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(f.Rig.Pivot!.LocalRotation.W))) * 180f / MathF.PI;
        Assert.Equal(35f, angle, 0.01f);

        Drag(f, 40f, 80);
        Assert.Equal(35f, f.Rig.pivotClamp);
    }

    [Fact]
    public void The_rig_follows_the_character_and_turns_by_the_rate_per_frame()
    {
        var f = new OnFootFixture();
        f.Device.PointerPresent = true;
        f.Device.MovePointer(960, 540);
        f.Frame();
        f.Device.PointerDown(PointerButton.Right);
        f.Frame();
        f.Device.MovePointer(968, 540);
        f.Frame();
        Assert.Equal(3f, f.Rig.Transform.EulerAngles.Y, 0.01f);

        f.Device.PointerUp(PointerButton.Right);
        f.Device.KeyDown(Key.W);
        f.Seconds(0.5f);
        Assert.Equal(f.Position, f.Rig.Transform.Position);
    }
}
