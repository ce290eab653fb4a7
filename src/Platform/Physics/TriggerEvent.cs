/*
 * Tells PhysicsWorld which trigger callback to make on each component.
 */
namespace Parkline.Platform.Physics;

internal enum TriggerEvent
{
    Entered,
    Stayed,
    Exited,
}
