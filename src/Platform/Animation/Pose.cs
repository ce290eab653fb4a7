using System.Numerics;

namespace Parkline.Platform.Animation;

/// <summary>A local rotation (Euler degrees) and position that a <see cref="PoseMotion"/> moves to when its parameter equals <see cref="Value"/>.</summary>
public readonly record struct Pose(float Value, Vector3 LocalEulerAngles, Vector3 LocalPosition);
