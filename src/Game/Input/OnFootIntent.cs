namespace Parkline.Game.Input;

/// <summary>
/// What the player asks of the character this frame apart from the on-screen joysticks: a walk
/// direction and a camera turn (each axis −1 to 1, added to the joysticks' readings) and whether
/// jump was pressed this frame. The desktop's keys and mouse write it (<see cref="OnFootKeys"/>);
/// the on-foot controllers read it.
/// </summary>
public sealed class OnFootIntent
{
    /// <summary>Walk: x right, y forward, relative to the camera.</summary>
    public Vector2 Move;

    /// <summary>Camera turn: x turns right, y tilts the view as the camera joystick's vertical axis does.</summary>
    public Vector2 Look;

    /// <summary>Jump was pressed this frame; stays set until the keys' next frame, so a reader sees each press once.</summary>
    public bool Jump;

    public void Clear()
    {
        Move = Vector2.Zero;
        Look = Vector2.Zero;
        Jump = false;
    }
}
