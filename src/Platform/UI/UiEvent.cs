namespace Parkline.Platform.UI;

/// <summary>
/// A list of listeners without arguments (a button's click). Listeners may add or remove listeners
/// while it runs; the change applies from the next invocation.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; an exception stops the rest (use the world's guard).</summary>
    public void Invoke()
    {
        foreach (var l in Snapshot())
            l();
    }

    /// <summary>Calls every listener, logging an exception from one and going on with the next.</summary>
    public void Invoke(Runtime.World world, string context)
    {
        foreach (var l in Snapshot())
            world.Guard(context, l);
    }

    private Action[] Snapshot() => listeners.Count == 0 ? [] : listeners.ToArray();
}
