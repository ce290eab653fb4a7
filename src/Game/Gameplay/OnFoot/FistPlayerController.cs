using Parkline.Game.Input;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>First-person look: turns the player with the shooting joystick, at most 35 degrees of pitch in one frame, never rolling.</summary>
public sealed class FistPlayerController : Component
{
    /// <summary>Degrees per frame per unit of stick deflection.</summary>
    public int rotateSpeed;

    public Transform? player;

    public VariableJoystickShoot? lookBar;

    protected override void OnCreated() => player ??= Transform;

    protected override void OnFrame()
    {
        if (player is null)
            return;
        var h = lookBar?.Horizontal ?? 0f;
        var v = lookBar?.Vertical ?? 0f;
        var pitch = Math.Clamp(v * rotateSpeed, -35f, 35f);
        player.Rotate(new Vector3(-pitch, h * rotateSpeed, 0f));
        var e = player.EulerAngles;
        player.EulerAngles = new Vector3(e.X, e.Y, 0f);
    }
}
