using Parkline.Platform.Scenes;

namespace Parkline.Platform.Physics;

/// <summary>Base of every collider and trigger volume.</summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports entered, stayed and exited events instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
