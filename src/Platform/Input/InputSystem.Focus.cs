namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private bool? focusOverride;
    private bool losingFocus;

    /// <summary>
    /// True while the window has the keyboard focus. The device reports it every frame (a tool may
    /// override it); while it is away the game reads no input at all.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Raised on the main thread at the start of the frame in which the focus went away (false) or
    /// came back (true), after that frame's input was read. By then every key, button, finger and
    /// controller input that was held has been let go: keys report their release and fingers end
    /// cancelled, so nothing stays held while the player is in another window and nothing is clicked.
    /// </summary>
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// Sets the focus on behalf of a tool, in place of what the device reports (null follows the
    /// device again); seen from the next frame.
    /// </summary>
    public void InjectFocus(bool? focused) =>
        pendingInjections.Enqueue(new Injection(InjectionKind.Focus, focused is null ? -1 : focused.Value ? 1 : 0, System.Numerics.Vector2.Zero, Key.None, false));

    private void ApplyFocus(int value) => focusOverride = value < 0 ? null : value == 1;

    /// <summary>Works out this frame's focus; true when it changed. Without focus the frame holds nothing.</summary>
    private bool UpdateFocus()
    {
        var focused = focusOverride ?? snapshot.Focused;
        var changed = focused != HasFocus;
        HasFocus = focused;
        losingFocus = changed && !focused;
        if (focused)
            return changed;
        snapshot.ClearHeld();
        if (losingFocus)
            ReleaseInjected();
        return changed;
    }

    private void RaiseFocusChanged()
    {
        log.Info(HasFocus ? "window focus back" : "window focus lost: held keys and touches let go");
        if (FocusChanged is not { } handlers)
            return;
        // Each listener on its own, so one that fails does not keep the news from the others.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(HasFocus);
            }
            catch (Exception e)
            {
                log.Error("a window focus handler failed", e);
            }
        }
    }
}
