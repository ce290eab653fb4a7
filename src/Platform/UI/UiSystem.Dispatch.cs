/*
 * Finds the object that should handle a pointer event and delivers the event to its listeners.
 * FindHandler climbs from an object through its parents, while Send reaches only the components of
 * the target it is given and does not climb. Only active, enabled components count in both.
 */
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

public sealed partial class UiSystem
{
    private readonly List<Component> receivers = [];

    /// <summary>The first object from <paramref name="from"/> upwards with an active component of type T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (HasActive<T>(t.SceneObject))
                return t.SceneObject;
        }

        return null;
    }

    /// <summary>
    /// The nearest object with either type wins; neither type takes precedence over the other.
    /// </summary>
    private static SceneObject? FindHandler<T1, T2>(SceneObject? from)
        where T1 : class
        where T2 : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (HasActive<T1>(t.SceneObject) || HasActive<T2>(t.SceneObject))
                return t.SceneObject;
        }

        return null;
    }

    private static bool HasActive<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    /// <summary>Calls every active listener of type T on the target object, each guarded.</summary>
    private void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        // A target may have been destroyed or deactivated since it was chosen; it then receives
        // nothing.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        // Listeners are collected before any is called, because a call may change the target's
        // components.
        receivers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                receivers.Add(components[i]);
        }

        var count = receivers.Count;
        // The receivers list is shared, so a listener that causes another Send refills it; the
        // second bound keeps the index inside a list that became shorter.
        for (var i = 0; i < count && i < receivers.Count; i++)
        {
            var c = receivers[i];
            // Checked again because an earlier listener may have disabled this component, or a
            // nested Send may have put another type here.
            if (!c.IsActiveAndEnabled || c is not T listener)
                continue;
            try
            {
                call(listener, e);
            }
            catch (Exception ex)
            {
                world.Log.Error("Exception in " + c.GetType().Name + " (pointer event) on " + c.SceneObject.Name, ex);
            }
        }
    }
}
