using System.Numerics;

namespace Parkline.Platform.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;
    /// <summary>World velocity in m/s.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Current diameter in metres.</summary>
    public float Size;

    /// <summary>Current colour: red, green, blue, opacity, 0 to 1.</summary>
    public Vector4 Color;
}
