namespace Parkline.Game.UI;

/// <summary>
/// The HUD's on-screen steering wheel: a finger pressed on it and dragged sideways steers, full
/// lock at <see cref="DragRange"/> layout units either way; letting go centres it. The wheel
/// picture turns with the steering.
/// </summary>
public sealed class GamePanelWheel : Component, IPointerDownListener, IDragListener, IPointerUpListener
{
    /// <summary>Sideways drag, in layout units, that gives full lock.</summary>
    public float DragRange = 170f;

    /// <summary>How far the picture turns at full lock, in degrees.</summary>
    public float MaxAngle = 120f;

    /// <summary>The picture that turns; the wheel's own object when not set.</summary>
    public Transform? wheelGraphic;

    private int finger = int.MinValue;
    private float pressX;
    private float shownAngle;

    /// <summary>Receives the steering, −1 (left) to 1 (right).</summary>
    public Action<float>? Steered { get; set; }

    /// <summary>Current steering, −1 to 1.</summary>
    public float Steer { get; private set; }

    /// <summary>True while a finger holds the wheel.</summary>
    public bool Held => finger != int.MinValue;

    public void OnPointerDown(PointerEvent e)
    {
        finger = e.PointerId;
        pressX = e.Position.X;
        SetSteer(0f);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != finger)
            return;
        var scale = GetComponent<LayoutRect>()?.CanvasScale ?? 1f;
        SetSteer(Math.Clamp((e.Position.X - pressX) / (DragRange * scale), -1f, 1f));
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != finger)
            return;
        Recentre();
    }

    /// <summary>Lets go: steering 0 and the wheel turns back.</summary>
    public void Recentre()
    {
        finger = int.MinValue;
        SetSteer(0f);
    }

    protected override void OnDisabled()
    {
        if (Held)
            Recentre();
    }

    protected override void OnFrame()
    {
        var target = -Steer * MaxAngle;
        var t = 1f - MathF.Exp(-18f * Clock.UnscaledDeltaTime);
        shownAngle += (target - shownAngle) * t;
        var graphic = wheelGraphic ?? Transform;
        graphic.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, shownAngle * MathF.PI / 180f);
    }

    private void SetSteer(float value)
    {
        Steer = value;
        Steered?.Invoke(value);
    }
}
