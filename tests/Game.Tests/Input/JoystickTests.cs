/*
 * Tests the joysticks by moving a scripted finger over them and reading their axes, direction,
 * handle and base. Make builds the variants that get touches from the button manager, while the
 * pointer-driven variant is built by hand and left out of the manager. The base is 200 units wide,
 * so its radius is 100 and a finger 50 pixels from the centre reads 0.5. Screen y grows downwards
 * but the vertical axis grows upwards.
 */
using System.Numerics;
using Parkline.Game.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

public class JoystickTests
{
    /// <summary>A joystick area at the lower left with a 200-unit base centred on screen (400, 700).</summary>
    private static (InputFixture F, T Stick) Make<T>(Action<T>? setup = null)
        where T : JoystickWebGL, new()
    {
        var f = new InputFixture();
        // The area covers x 0 to 960 and y 400 to 1080, so a press has to fall inside that to
        // reach the stick.
        var stick = f.Element<T>("MoveBar", 0, 400, 960, 680);
        // The joystick re-pivots the base on its centre, so the point placed here becomes the centre.
        var background = f.Element<Image>("Background", 400, 300, 200, 200, stick.Transform).LayoutRect;
        // A 100-unit handle placed 50 in from the corner of a 200-unit base starts out centred.
        var handle = f.Element<Image>("Handle", 50, 50, 100, 100, background.Transform).LayoutRect;
        stick.background = background;
        stick.handle = handle;
        stick.BindOwnEvents();
        // Runs before the first frame, so the stick starts with the test's settings. The dynamic
        // test relies on this when it expects a hidden base straight after Make.
        setup?.Invoke(stick);
        f.Manager.touchButtons.Add(stick);
        f.Frame();
        return (f, stick);
    }

    [Fact]
    public void Input_inside_the_dead_zone_reads_zero_and_beyond_the_rim_a_unit_vector()
    {
        // A negative dead zone loses its sign: -0.2 reads back as 0.2.
        var (f, stick) = Make<JoystickWebGL>(s => s.deadZone = -0.2f);
        Assert.Equal(0.2f, stick.DeadZone);
        // 15 pixels over a radius of 100 is 0.15, which is inside the dead zone of 0.2.
        f.Device.PressFinger(1, 415, 700);
        f.Frame(2);
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);

        // 200 pixels up is two radii. The input is cut to length 1, and the handle stops on the
        // rim at 100 units.
        f.Device.MoveFinger(1, 400, 500);
        f.Frame(2);
        Assert.Equal(0f, stick.Horizontal, 1e-4f);
        Assert.Equal(1f, stick.Vertical, 1e-4f);
        Assert.Equal(new Vector2(0f, 100f), stick.handle!.AnchoredPosition);

        // Letting go must bring both the reading and the handle back to the centre.
        f.Device.ReleaseFinger(1);
        f.Frame(3);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle.AnchoredPosition);
    }

    /// <summary>
    /// Close to straight up or straight down the horizontal axis snaps to 0, which is why 170
    /// degrees, 10 away from straight down, behaves like 10 degrees. Further to the side it snaps
    /// to a full 1 or -1.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(10f, 0f)]
    [InlineData(-30f, -1f)]
    [InlineData(170f, 0f)]
    public void Snapped_horizontal_axis_follows_the_angle_from_straight_up(float degrees, float expected)
    {
        var (f, stick) = Make<JoystickWebGL>(s => s.snapX = true);
        var a = degrees * MathF.PI / 180f;
        // Sine gives the sideways part and cosine the upward part, subtracted because screen y
        // grows downwards. At 30 degrees the finger is 25 pixels to the right, a raw 0.25 that
        // snapping turns into 1.
        f.Device.PressFinger(1, 400 + (MathF.Sin(a) * 50f), 700 - (MathF.Cos(a) * 50f));
        f.Frame(2);
        Assert.Equal(expected, stick.Horizontal);
    }

    [Fact]
    public void Snapped_vertical_axis_is_zero_near_the_sideways_directions()
    {
        var (f, stick) = Make<JoystickWebGL>(s => s.snapY = true);
        // 50 right and 5 down gives a raw vertical of -0.05, which snaps to 0. The horizontal axis
        // is not snapped here and keeps its 0.5.
        f.Device.PressFinger(1, 450, 705);
        f.Frame(2);
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(0.5f, stick.Horizontal, 1e-3f);
    }

    [Fact]
    public void A_dynamic_joystick_drags_its_base_half_a_radius_towards_a_finger_at_one_and_a_half_radii()
    {
        var (f, stick) = Make<VariableJoystickWebGL>(s => s.joystickType = JoystickType.Dynamic);
        Assert.False(stick.background!.SceneObject.ActiveSelf);
        f.Device.PressFinger(1, 400, 700);
        f.Frame(2);
        Assert.True(stick.background.SceneObject.ActiveSelf);
        // Taken after the press, so the difference below holds just the shift caused by the drag.
        var before = stick.background.AnchoredPosition;
        // 150 pixels is 1.5 radii. The 0.5 beyond the rim times the radius of 100 moves the base
        // 50 units to the right, and the input itself stays cut to 1.
        f.Device.MoveFinger(1, 550, 700);
        f.Frame(1);
        var moved = stick.background.AnchoredPosition - before;
        Assert.Equal(50f, moved.X, 0.5f);
        Assert.Equal(0f, moved.Y, 0.5f);
        Assert.Equal(1f, stick.Horizontal, 1e-3f);

        f.Device.ReleaseFinger(1);
        f.Frame(3);
        Assert.False(stick.background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_floating_joystick_appears_under_the_finger_and_the_shoot_variant_reports_being_held()
    {
        var (f, stick) = Make<VariableJoystickShootWebGL>(s => s.joystickType = JoystickType.Floating);
        f.Device.PressFinger(1, 700, 900);
        f.Frame(2);
        Assert.True(stick.isShoot);
        Assert.True(stick.background!.SceneObject.ActiveSelf);
        // The pivot is the centre of the base, so its local zero point must land on the finger,
        // within a pixel.
        Assert.True(Vector2.Distance(new Vector2(700, 900), stick.background.LocalToScreenPoint(Vector2.Zero)) < 1f);
        // The base has just been centred on the finger, so there is no offset to read yet.
        Assert.Equal(Vector2.Zero, stick.Direction);
        f.Device.ReleaseFinger(1);
        f.Frame(3);
        Assert.False(stick.isShoot);
    }

    [Fact]
    public void The_pointer_driven_floating_joystick_appears_under_the_finger_and_follows_its_drag()
    {
        var f = new InputFixture();
        // Not added to the manager's list: this variant gets its input from the canvas pointer
        // events.
        var stick = f.Element<VariableJoystickShoot>("LookBar", 960, 400, 960, 680);
        stick.background = f.Element<Image>("Background", 400, 300, 200, 200, stick.Transform).LayoutRect;
        stick.handle = f.Element<Image>("Handle", 50, 50, 100, 100, stick.background.Transform).LayoutRect;
        stick.joystickType = JoystickType.Floating;
        f.Frame();
        Assert.False(stick.background.SceneObject.ActiveSelf);

        // Inside the area, which covers x 960 to 1920 and y 400 to 1080.
        f.Device.PressFinger(1, 1400, 800);
        f.Frame();
        Assert.True(stick.isShoot);
        Assert.True(stick.background.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(1400, 800), stick.background.LocalToScreenPoint(Vector2.Zero)) < 1f);

        // 50 pixels right of the new centre is half the radius, so the axis reads 0.5 and the
        // handle sits 50 units out.
        f.Device.MoveFinger(1, 1450, 800);
        f.Frame();
        Assert.Equal(0.5f, stick.Horizontal, 1e-3f);
        Assert.Equal(new Vector2(50f, 0f), stick.handle.AnchoredPosition);

        f.Device.ReleaseFinger(1);
        f.Frame();
        Assert.False(stick.isShoot);
        Assert.False(stick.background.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_joystick_outside_a_canvas_reports_it()
    {
        var f = new InputFixture();
        // Created without a parent, so there is no canvas above it. The stick must log this and
        // not throw.
        f.World.CreateObject("Loose").AddComponent<JoystickWebGL>();
        f.Frame();
        Assert.True(f.World.Log.Contains("The Joystick is not placed inside a canvas"));
    }
}
