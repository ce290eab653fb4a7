using Parkline.Platform.Scheduling;

namespace Parkline.Platform.Scenes;

public abstract partial class Component
{
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds; <paramref name="name"/> identifies it for cancelling.</summary>
    public void Invoke(string name, Action action, float delay) => World.Scheduler.Invoke(this, name, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float rate) =>
        World.Scheduler.Invoke(this, name, action, delay, Math.Max(rate, 1e-4f));

    public void CancelInvoke(string name) => World.Scheduler.Cancel(this, name);

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string name) => World.Scheduler.IsInvoking(this, name);

    /// <summary>Starts a timed routine owned by this component; it stops when the component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => World.Scheduler.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Scheduler.StopAll(this);

    /// <summary>Destroys an object at the end of the frame (or after a delay in scaled seconds).</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is not null)
            World.Destroy(target, delay);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target is not null)
            World.Destroy(target);
    }
}
