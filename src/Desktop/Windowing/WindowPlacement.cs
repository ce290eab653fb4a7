using System.Globalization;
using Parkline.Platform.Logging;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// Where the window was and how big, and whether it was fullscreen, kept in "window.txt" in the
/// data folder so the next start opens the window the same way. The file is a few "key=value"
/// lines; anything unreadable or out of range falls back to the defaults, with a warning.
/// </summary>
public sealed record WindowPlacement
{
    public const string FileName = "window.txt";
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    private const int MaxSide = 16384;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Top-left corner on the desktop; null lets the system place the window.</summary>
    public (int X, int Y)? Position { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Reads the placement kept in <paramref name="folder"/>; the defaults when there is none or it is unusable.</summary>
    public static WindowPlacement Load(string folder, Log log)
    {
        var path = Path.Combine(folder, FileName);
        string[] lines;
        try
        {
            if (!File.Exists(path))
                return new WindowPlacement();
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("window placement not read (" + e.Message + "); the window opens at its default size");
            return new WindowPlacement();
        }

        var values = new Dictionary<string, int>();
        foreach (var line in lines)
        {
            var eq = line.IndexOf('=');
            if (eq > 0 && int.TryParse(line.AsSpan(eq + 1).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                values[line[..eq].Trim()] = v;
        }

        if (!values.TryGetValue("width", out var w) || !values.TryGetValue("height", out var h)
            || w is < MinWidth or > MaxSide || h is < MinHeight or > MaxSide)
        {
            log.Warning("window placement in " + FileName + " is unusable; the window opens at its default size");
            return new WindowPlacement();
        }

        var position = values.TryGetValue("x", out var x) && values.TryGetValue("y", out var y)
            && Math.Abs(x) <= MaxSide && Math.Abs(y) <= MaxSide ? (x, y) : ((int, int)?)null;
        return new WindowPlacement { Width = w, Height = h, Position = position, Fullscreen = values.GetValueOrDefault("fullscreen") == 1 };
    }

    /// <summary>Writes the placement to <paramref name="folder"/>; a folder that cannot be written is logged and left alone.</summary>
    public void Save(string folder, Log log)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"width={Width}\nheight={Height}\n")
            + (Position is { } p ? string.Create(CultureInfo.InvariantCulture, $"x={p.X}\ny={p.Y}\n") : "")
            + "fullscreen=" + (Fullscreen ? "1" : "0") + "\n";
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(path + ".tmp", text);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("window placement not kept (" + e.Message + ")");
        }
    }
}
