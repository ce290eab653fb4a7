using Parkline.Desktop.Audio;
using Parkline.Desktop.Fonts;
using Parkline.Desktop.Input;
using Parkline.Platform.Audio;
using Parkline.Desktop.Rendering;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Raylib_cs;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// The game window: opens it (resizable, kept running when unfocused), owns the renderer, the
/// fonts, the input and audio devices, and toggles fullscreen on F11 and Alt+Enter. Its size,
/// place and fullscreen choice are kept in the data folder for the next start.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly Log log;
    private readonly string? placementFolder;
    private WindowPlacement windowed;
    private bool disposed;

    private DesktopWindow(WindowSettings settings, Log log)
    {
        this.log = log;
        placementFolder = settings.PlacementFolder;
        windowed = settings.Placement ?? new WindowPlacement { Width = settings.Width, Height = settings.Height };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Finding the fonts (fontconfig runs as child processes) and opening the sound device need
        // no window, so both run on other threads while the window opens, off the first frame's path.
        Fonts = new FontLibrary(log, settings.FontFile);
        Fonts.FindFacesInBackground();
        var audioLog = new Log();
        var audio = Task.Run(() => RaylibAudioDevice.TryOpen(audioLog));
        OpenWindow(settings);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(settings.Icon?.GetAwaiter().GetResult());
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        PlaceAsKept();
        var fps = settings.TargetFps;
        if (fps <= 0)
        {
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            fps = refresh is >= 30 and <= 360 ? refresh : 60;
        }

        TargetFps = fps;
        Raylib.SetTargetFPS(fps);
        Audio = audio.GetAwaiter().GetResult();
        foreach (var line in audioLog.Since(0))
            log.Write(line.Level, line.Text);
        Renderer = new RaylibRenderer(Fonts, log) { DevOverlay = settings.DevOverlay, Multisampled = Multisampled };
    }

    private static unsafe void SetIcon(Platform.Pictures.Picture? icon)
    {
        if (icon is null)
            return;
        fixed (byte* p = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image { Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        icon.ReleasePixels();
    }

    public RaylibRenderer Renderer { get; }

    public RaylibInputDevice Input { get; } = new();

    public FontLibrary Fonts { get; }

    /// <summary>The sound device, or null when the machine has none (the silent device stays then).</summary>
    public RaylibAudioDevice? Audio { get; }

    public int TargetFps { get; private set; }

    public bool Minimised => Raylib.IsWindowMinimized();

    public bool Hidden => Raylib.IsWindowHidden();

    /// <summary>The window was opened with 4x multisampling.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>The OpenGL renderer string, or null when the driver did not say.</summary>
    public string? GlRendererName { get; private set; }

    /// <summary>The window's close button was pressed, or Alt+F4 (also where no window manager takes it).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || (AltHeld() && Raylib.IsKeyPressed(KeyboardKey.F4));

    /// <summary>Opens the window; the caller has checked <see cref="DisplayProbe.HasDisplay(out string)"/>.</summary>
    public static DesktopWindow Open(WindowSettings settings, Log log) => new(settings, log);

    /// <summary>Makes this window the world's renderer, input device, text measurer and (when there is one) sound device.</summary>
    public void Attach(World world)
    {
        Renderer.Log = world.Log;
        Fonts.Log = world.Log;
        world.Renderer = Renderer;
        world.Input.Device = Input;
        world.Ui.TextMeasurer = new FontTextMeasurer(Fonts);
        if (Audio is not null)
            world.Audio.Device = Audio;
    }

    /// <summary>Undoes <see cref="Attach"/> before the window closes.</summary>
    public void Detach(World world)
    {
        world.Renderer = null;
        world.Input.Device = null;
        world.Ui.TextMeasurer = null!;
        world.Audio.Device = new SilentAudioDevice();
    }

    /// <summary>Paces frames: 0 runs as fast as possible (automation), otherwise the given rate.</summary>
    public void SetFrameRate(int fps) => Raylib.SetTargetFPS(fps);

    /// <summary>Handles the window's own keys; called once a frame before the world runs.</summary>
    public void HandleWindowKeys()
    {
        var altEnter = AltHeld() && Raylib.IsKeyPressed(KeyboardKey.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
            ToggleFullscreen();
    }

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            if (windowed.Position is { } p)
                Raylib.SetWindowPosition(p.X, p.Y);
            return;
        }

        windowed = Current();
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    /// <summary>
    /// Opens the window, with multisampling when it was asked for or, left to the renderer, when
    /// the renderer draws on a graphics card: a software renderer multisamples on the processor at
    /// several times a frame's cost. Before the renderer is known (the first start in a data
    /// folder) the window opens without it and, on a graphics card, opens again with it.
    /// </summary>
    private void OpenWindow(WindowSettings settings)
    {
        var wanted = settings.Multisampling ?? (settings.KnownRenderer is { } known && !GlRenderer.IsSoftware(known));
        Init(settings, wanted);
        GlRendererName = GlRenderer.Read();
        if (settings.Multisampling is null && settings.KnownRenderer is null && !wanted
            && GlRendererName is { } name && !GlRenderer.IsSoftware(name))
        {
            Raylib.CloseWindow();
            Init(settings, true);
        }

        log.Info("GL renderer: " + (GlRendererName ?? "unknown") + ", multisampling " + (Multisampled ? "on" : "off"));
    }

    private void Init(WindowSettings settings, bool multisample)
    {
        // Vsync lets the driver hold each frame to the display without spinning; the frame cap
        // below still holds where the driver does not (a virtual display, a software renderer).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (settings.VSync ? ConfigFlags.VSyncHint : 0);
        Raylib.SetConfigFlags(multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(windowed.Width, windowed.Height, settings.Title);
        Multisampled = multisample;
    }

    /// <summary>Moves the window where it was last time (when that place is still on a monitor) and back to fullscreen.</summary>
    private void PlaceAsKept()
    {
        if (windowed.Position is { } p && OnSomeMonitor(p.X, p.Y))
            Raylib.SetWindowPosition(p.X, p.Y);
        else
            windowed = windowed with { Position = null };
        if (windowed.Fullscreen)
            ToggleFullscreen();
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X - 50 && y >= at.Y - 50 && x < at.X + Raylib.GetMonitorWidth(m) - 50 && y < at.Y + Raylib.GetMonitorHeight(m) - 50)
                return true;
        }

        return false;
    }

    /// <summary>The window's size and place now, as a windowed placement.</summary>
    private static WindowPlacement Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight(), Position = ((int)at.X, (int)at.Y) };
    }

    /// <summary>Draws the world's current state without running a frame (keeps the window alive while a test thinks).</summary>
    public void Present(World world) => Renderer.Render(world);

    /// <summary>Draws the current state once more and writes it to <paramref name="file"/> as PNG.</summary>
    public void Screenshot(World world, string file)
    {
        Renderer.RequestScreenshot(file);
        Renderer.Render(world);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (placementFolder is not null)
            (Raylib.IsWindowFullscreen() ? windowed with { Fullscreen = true } : Current()).Save(placementFolder, log);
        Audio?.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
        Renderer.Log.Flush();
    }
}
