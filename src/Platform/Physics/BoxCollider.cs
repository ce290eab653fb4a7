using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>A box turned and scaled with its object; tilted boxes serve as ramps.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's own axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            SettingsChanged();
        }
    }

    internal override WorldShape Build()
    {
        var m = Transform.LocalToWorld;
        return WorldShape.Box(Vector3.Transform(Center, m), Transform.Rotation, size * Transform.LossyScale * 0.5f);
    }
}
