namespace Parkline.Desktop.Windowing;

/// <summary>
/// Tells whether a window can be opened. Opening one with no display ends the whole process, so
/// this is checked first, without touching the native library.
/// </summary>
public static class DisplayProbe
{
    /// <summary>True when an X11 or Wayland display looks reachable; otherwise the reason.</summary>
    public static bool HasDisplay(Func<string, string?> environment, out string reason)
    {
        var wayland = environment("WAYLAND_DISPLAY");
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = string.IsNullOrEmpty(wayland)
                ? "no display (DISPLAY is not set); run with --headless or under Xvfb"
                : "only a Wayland display is set; the window needs X11 (set DISPLAY, e.g. through XWayland)";
            return false;
        }

        // ":N" or ":N.S" is a local server with a socket we can look for; "host:N" is remote and trusted.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            if (!File.Exists("/tmp/.X11-unix/X" + number) && !Directory.Exists("/tmp/.X11-unix/X" + number))
            {
                reason = "display " + display + " is not running (no /tmp/.X11-unix/X" + number + ")";
                return false;
            }
        }

        reason = "";
        return true;
    }

    public static bool HasDisplay(out string reason) => HasDisplay(Environment.GetEnvironmentVariable, out reason);
}
