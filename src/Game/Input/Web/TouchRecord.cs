namespace Parkline.Game.Input.Web;

/// <summary>How a touch was made; a page's finger is a direct touch.</summary>
public enum TouchKind
{
    Direct = 0,
    Indirect = 1,
    Stylus = 2,
}

/// <summary>
/// Everything a touch carries on a touch screen, as the page's bridge keeps it. The UI router
/// reads only id, position, delta and phase (<see cref="ToTouch"/>).
/// </summary>
public struct TouchRecord
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public float pressure;
    public float maximumPossiblePressure;
    public TouchKind type;
    public int tapCount;
    public float radius;
    public float radiusVariance;
    public float altitudeAngle;
    public float azimuthAngle;
    public float deltaTime;

    public readonly Touch ToTouch() => new(fingerId, position, deltaPosition, phase);
}
