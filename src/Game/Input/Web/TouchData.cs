namespace Parkline.Game.Input.Web;

/// <summary>One active touch of the page: its record, where the last message put it and when.</summary>
public sealed class TouchData
{
    public TouchRecord touch;

    public Vector2 lastPosition;

    /// <summary>UTC time of the last message, in 100-nanosecond ticks.</summary>
    public long lastUpdateTime;

    /// <summary>Frame in which the last message came; an ended touch leaves the table only after the UI has read it.</summary>
    internal long messageFrame;

    /// <summary>A fresh finger of a page: full pressure, one tap, a direct touch.</summary>
    public TouchData(int identifier, long now)
    {
        touch = new TouchRecord
        {
            fingerId = identifier,
            pressure = 1f,
            maximumPossiblePressure = 1f,
            type = TouchKind.Direct,
            tapCount = 1,
            radius = 1f,
            radiusVariance = 0.1f,
            altitudeAngle = 0f,
            azimuthAngle = 0f,
            deltaTime = 0f,
        };
        lastUpdateTime = now;
    }
}
