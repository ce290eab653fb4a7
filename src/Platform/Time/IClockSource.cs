namespace Parkline.Platform.Time;

/// <summary>A monotonic source of seconds that the frame loop reads to learn how much time passed.</summary>
public interface IClockSource
{
    /// <summary>Seconds since the source started.</summary>
    double Now { get; }

    /// <summary>Local wall-clock date and time (the stamina refill and sign-in read it).</summary>
    DateTime LocalNow { get; }
}
