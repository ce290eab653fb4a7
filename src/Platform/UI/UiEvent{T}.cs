namespace Parkline.Platform.UI;

/// <summary>A list of listeners taking one argument (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke(T value)
    {
        if (listeners.Count == 0)
            return;
        foreach (var l in listeners.ToArray())
            l(value);
    }

    /// <summary>Calls every listener, logging an exception from one and going on with the next.</summary>
    public void Invoke(T value, Runtime.World world, string context)
    {
        if (listeners.Count == 0)
            return;
        foreach (var l in listeners.ToArray())
            world.Guard(context, l, value);
    }
}
