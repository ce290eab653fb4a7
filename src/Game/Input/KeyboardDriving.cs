using Parkline.Game.Gameplay.Vehicle;
using Parkline.Platform.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Input;

/// <summary>
/// Drives the car from the keyboard through the same input record as the HUD: arrows or WASD,
/// space for the handbrake, N for nitro. A control is written only when one of its keys changes,
/// so the touch buttons keep working while no key is pressed.
/// </summary>
public sealed class KeyboardDriving : Component
{
    private int held;

    public VehicleInputs? Inputs { get; set; }

    protected override void OnFrame()
    {
        if (Inputs is null)
            return;
        var input = World.Input;
        var now = Bits(input);
        var changed = now ^ held;
        held = now;
        if (changed == 0)
            return;
        if ((changed & (Up | Down)) != 0)
        {
            Inputs.throttleInput = (now & Up) != 0 ? 1f : 0f;
            Inputs.brakeInput = (now & Down) != 0 ? 1f : 0f;
        }

        if ((changed & (Left | Right)) != 0)
            Inputs.steerInput = ((now & Right) != 0 ? 1f : 0f) - ((now & Left) != 0 ? 1f : 0f);
        if ((changed & Hand) != 0)
            Inputs.handbrakeInput = (now & Hand) != 0 ? 1f : 0f;
        if ((changed & Nitro) != 0)
            Inputs.nitroInput = (now & Nitro) != 0;
    }

    private const int Up = 1;
    private const int Down = 2;
    private const int Left = 4;
    private const int Right = 8;
    private const int Hand = 16;
    private const int Nitro = 32;

    private static int Bits(InputSystem input) =>
        (input.GetKey(Key.Up) || input.GetKey(Key.W) ? Up : 0)
        | (input.GetKey(Key.Down) || input.GetKey(Key.S) ? Down : 0)
        | (input.GetKey(Key.Left) || input.GetKey(Key.A) ? Left : 0)
        | (input.GetKey(Key.Right) || input.GetKey(Key.D) ? Right : 0)
        | (input.GetKey(Key.Space) ? Hand : 0)
        | (input.GetKey(Key.N) ? Nitro : 0);
}
