namespace Parkline.Game.Input;

/// <summary>
/// The desktop's on-foot controls: W A S D (or the arrows) walk, the mouse turns the camera while its
/// right button is held, Space jumps. It writes the frame's <see cref="OnFootIntent"/>, which the
/// controllers add to the on-screen joysticks.
/// </summary>
public sealed class OnFootKeys : Component
{
    /// <summary>Mouse pixels for one unit of camera joystick deflection.</summary>
    public const float PixelsPerUnit = 8f;

    public OnFootIntent Intent { get; } = new();

    protected override void OnFrame()
    {
        var input = World.Input;
        Intent.Clear();
        Intent.Move = new Vector2(Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left), Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down));
        if (input.GetPointerButton(PointerButton.Right))
        {
            var d = input.PointerDelta / PixelsPerUnit;
            Intent.Look = new Vector2(Math.Clamp(d.X, -3f, 3f), Math.Clamp(-d.Y, -3f, 3f));
        }

        Intent.Jump = input.GetKeyDown(Key.Space);
    }

    private static float Axis(InputSystem input, Key key, Key other) => input.GetKey(key) || input.GetKey(other) ? 1f : 0f;
}
