using System.Numerics;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// Remembers the last point of the level's route the car has passed (came within
/// <see cref="PassRadius"/> of, in order), so that a car revived after a fall can be put back
/// on the road there, facing the next point.
/// </summary>
public sealed class RouteKeeper : Component
{
    /// <summary>Metres from a route point that count as passing it.</summary>
    public const float PassRadius = 8f;

    /// <summary>The route's points on the ground, the start first.</summary>
    public List<Vector3> Points = [];

    /// <summary>The index of the last point passed (0: the start).</summary>
    public int LastPassed { get; private set; }

    /// <summary>Sets the car down on the last point passed, at rest, heading for the point after it.</summary>
    public void PutBack()
    {
        if (Points.Count == 0)
            return;
        var at = Points[LastPassed];
        Transform.Position = new Vector3(at.X, 0f, at.Z);
        var ahead = LastPassed + 1 < Points.Count ? Points[LastPassed + 1] - at : Transform.Forward;
        if (ahead.X != 0f || ahead.Z != 0f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        if (GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void OnFixedStep()
    {
        // A point further on that the car reaches counts too, so a cut corner does not hold it back.
        var car = new Vector2(Transform.Position.X, Transform.Position.Z);
        for (var i = Points.Count - 1; i > LastPassed; i--)
        {
            if (Vector2.Distance(car, new Vector2(Points[i].X, Points[i].Z)) > PassRadius)
                continue;
            LastPassed = i;
            return;
        }
    }
}
