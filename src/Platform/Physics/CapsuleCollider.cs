using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>A capsule standing along the object's up (Y) axis.</summary>
public class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius of the caps and the middle, before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            SettingsChanged();
        }
    }

    /// <summary>Total height from the bottom of the lower cap to the top of the upper one.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            SettingsChanged();
        }
    }

    internal override WorldShape Build() => CapsuleShape(Center, radius, height);

    private protected WorldShape CapsuleShape(Vector3 localCenter, float localRadius, float localHeight)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var r = localRadius * MathF.Max(scale.X, scale.Z);
        var h = MathF.Max(localHeight * scale.Y, 2f * r);
        var c = Vector3.Transform(localCenter, Transform.LocalToWorld);
        var up = Transform.Up;
        var half = (h * 0.5f) - r;
        return WorldShape.Capsule(c - (up * half), c + (up * half), r);
    }
}
