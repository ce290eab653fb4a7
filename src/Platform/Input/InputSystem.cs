using Parkline.Platform.Logging;
using Parkline.Platform.Time;

namespace Parkline.Platform.Input;

/// <summary>
/// Input for the current frame: touches, the pointer, keys and the "Horizontal" and "Vertical" axes.
/// At the start of every frame it polls its <see cref="Device"/> into a snapshot, merges the touches
/// injected by tools, and compares with the previous frame to give touch phases and key presses.
/// Screen coordinates are pixels with the origin at the top-left corner of the window, y down.
/// Read it from the main thread only; the injection methods may be called from any thread.
/// </summary>
public sealed partial class InputSystem
{
    private readonly GameClock clock;
    private readonly Log log;
    private readonly InputSnapshot snapshot = new();

    internal InputSystem(GameClock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The device polled every frame; none in plain headless runs (then only injected input exists).</summary>
    public IInputDevice? Device { get; set; }

    /// <summary>Screen width in pixels as the device last reported it (or <see cref="FallbackScreenWidth"/>).</summary>
    public int ScreenWidth { get; private set; } = FallbackScreenWidth;

    /// <summary>Screen height in pixels as the device last reported it (or <see cref="FallbackScreenHeight"/>).</summary>
    public int ScreenHeight { get; private set; } = FallbackScreenHeight;

    /// <summary>The screen size used until a device reports one: the game's design resolution.</summary>
    public const int FallbackScreenWidth = 1920;

    /// <summary>The screen height used until a device reports one.</summary>
    public const int FallbackScreenHeight = 1080;

    /// <summary>Counts frames whose input was read; lets caches notice a new frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Sets the screen size for runs without a device (headless automation); a device's report overrides it.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            ScreenWidth = width;
            ScreenHeight = height;
        }
    }

    /// <summary>Reads the device; called first in every frame.</summary>
    internal void BeginFrame()
    {
        FrameCount++;
        snapshot.Clear();
        if (Device is not null)
        {
            try
            {
                Device.Poll(snapshot);
            }
            catch (Exception e)
            {
                log.Error("input device failed; this frame has no device input", e);
                snapshot.Clear();
            }
        }

        SetScreenSize(snapshot.ScreenWidth, snapshot.ScreenHeight);
        ApplyInjections();
        var focusChanged = UpdateFocus();
        SuppressHeld();
        UpdateKeys();
        UpdatePad();
        UpdatePointer();
        UpdateTouches();
        UpdateAxes(clock.UnscaledDeltaTime);
        if (focusChanged)
            RaiseFocusChanged();
    }
}
