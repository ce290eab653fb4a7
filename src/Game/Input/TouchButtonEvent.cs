/*
 * Forwards every call to a private one-argument UI event, so code that listens or raises handles a
 * plain screen position and cannot reach the inner event.
 */
namespace Parkline.Game.Input;

/// <summary>An event that carries one screen position (the touch's).</summary>
public sealed class TouchButtonEvent
{
    private readonly UiEvent<Vector2> inner = new();

    public int ListenerCount => inner.ListenerCount;

    public void AddListener(Action<Vector2> listener) => inner.AddListener(listener);

    public void RemoveListener(Action<Vector2> listener) => inner.RemoveListener(listener);

    public void RemoveAllListeners() => inner.RemoveAllListeners();

    public void Invoke(Vector2 position) => inner.Invoke(position);
}
