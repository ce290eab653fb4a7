namespace Parkline.Platform.Physics;

/// <summary>How a push given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next step (divided by the mass).</summary>
    Force,

    /// <summary>An acceleration in m/s², acting over the next step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant change of momentum (divided by the mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}
