using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>A sphere; its radius grows with the largest component of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            SettingsChanged();
        }
    }

    internal override WorldShape Build()
    {
        var c = Vector3.Transform(Center, Transform.LocalToWorld);
        return WorldShape.Capsule(c, c, radius * LargestScale());
    }
}
