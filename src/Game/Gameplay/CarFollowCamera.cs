namespace Parkline.Game.Gameplay;

/// <summary>
/// Keeps the level camera on the car in one of three views (<see cref="CameraView"/>): behind and
/// above, straight down from above for parking, or close behind. It eases its place and its
/// heading after the car's so turns and stops look smooth. C, the controller's Y or the HUD's camera button moves
/// to the next view; the choice is kept for the process, like the driving control. A knock
/// shakes it briefly (<see cref="Shake"/>).
/// </summary>
public sealed partial class CarFollowCamera : Component
{
    private float yaw = float.NaN;

    public Transform? Target { get; set; }

    public CameraView View { get; private set; } = GameManager.Instance.cameraView;

    /// <summary>Metres behind the car.</summary>
    public float Distance { get; set; } = 9f;

    /// <summary>Metres above the car.</summary>
    public float Height { get; set; } = 4.5f;

    /// <summary>Metres ahead of the car the camera looks at.</summary>
    public float LookAhead { get; set; } = 4f;

    /// <summary>How quickly the camera's heading follows the car's (1/s).</summary>
    public float TurnFollow { get; set; } = 4f;

    /// <summary>How quickly the camera's place follows (1/s).</summary>
    public float MoveFollow { get; set; } = 8f;

    /// <summary>Height of the top-down view above the car, in metres.</summary>
    public const float TopDownHeight = 26f;

    /// <summary>Metres ahead of the car the top-down view is centred, so more of the way ahead shows.</summary>
    public const float TopDownLead = 5f;

    /// <summary>Moves to the next view and keeps it as the process's choice.</summary>
    public void NextView()
    {
        View = (CameraView)(((int)View + 1) % 3);
        GameManager.Instance.cameraView = View;
        Snap();
    }

    protected override void OnFirstFrame() => Snap();

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.C) || World.Input.GetPadButtonDown(PadButton.Y))
            NextView();
    }

    protected override void OnLateFrame()
    {
        if (!Target.IsAlive())
            return;
        if (float.IsNaN(yaw))
            Snap();
        var dt = Clock.DeltaTime;
        yaw = LerpAngle(yaw, Yaw(Target!), 1f - MathF.Exp(-TurnFollow * Turn() * dt));
        var wanted = Wanted(Target!);
        Transform.Position = Vector3.Lerp(Transform.Position - shakeOffset, wanted, 1f - MathF.Exp(-MoveFollow * Turn() * dt));
        Aim(Target!);
        ApplyShake(Clock.UnscaledDeltaTime);
    }

    /// <summary>Puts the camera straight at its place for the current view.</summary>
    public void Snap()
    {
        if (!Target.IsAlive())
            return;
        yaw = Yaw(Target!);
        shakeOffset = Vector3.Zero;
        Transform.Position = Wanted(Target!);
        Aim(Target!);
    }

    private float Turn() => View == CameraView.Chase ? 1.6f : 1f;

    private void Aim(Transform target)
    {
        if (View == CameraView.TopDown)
        {
            // Looking straight down, the car's heading points to the top of the screen.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            return;
        }

        var ahead = View == CameraView.Chase ? 12f : LookAhead;
        Transform.LookAt(target.Position + (Direction(yaw) * ahead) + new Vector3(0f, 0.8f, 0f));
    }

    private Vector3 Wanted(Transform target) => View switch
    {
        CameraView.TopDown => target.Position + (Direction(yaw) * TopDownLead) + new Vector3(0f, TopDownHeight, 0f),
        CameraView.Chase => target.Position - (Direction(yaw) * 6f) + new Vector3(0f, 2.7f, 0f),
        _ => target.Position - (Direction(yaw) * Distance) + new Vector3(0f, Height, 0f),
    };

    private static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z);
    }

    private static Vector3 Direction(float yaw) => new(MathF.Sin(yaw), 0f, MathF.Cos(yaw));

    private static float LerpAngle(float a, float b, float t)
    {
        var d = b - a;
        while (d > MathF.PI)
            d -= 2f * MathF.PI;
        while (d < -MathF.PI)
            d += 2f * MathF.PI;
        return a + (d * t);
    }
}
