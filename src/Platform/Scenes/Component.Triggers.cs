using Parkline.Platform.Physics;

namespace Parkline.Platform.Scenes;

public abstract partial class Component
{
    /// <summary>Another collider started touching a trigger volume on this object (or this object's trigger).</summary>
    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    protected internal virtual void OnTriggerStayed(Collider other)
    {
    }

    protected internal virtual void OnTriggerExited(Collider other)
    {
    }
}
