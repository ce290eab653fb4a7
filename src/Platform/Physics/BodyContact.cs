using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// The hardest touch a body had in one physics step: the collider it met, the surface normal
/// (pointing out of that collider, onto the body), a point near where they met, and the speed at
/// which they closed (m/s into the surface, 0 for a resting touch). Empty when nothing was touched.
/// </summary>
public readonly record struct BodyContact(Collider? Other, Vector3 Normal, Vector3 Point, float Speed)
{
    public bool Touched => Other is not null;
}
