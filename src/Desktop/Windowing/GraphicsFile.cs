using Parkline.Platform.Logging;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// The window's graphics choices kept in "graphics.txt" in the data folder, read before the
/// window opens (the store opens at the same time on another thread): the player's
/// antialiasing choice and the renderer the last window ran on, so the next start knows
/// whether to ask for multisampling. Unreadable lines are ignored.
/// </summary>
public sealed record GraphicsFile
{
    public const string FileName = "graphics.txt";

    /// <summary>The player's choice; null follows the renderer.</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>The renderer string of the last window, or null before the first.</summary>
    public string? Renderer { get; init; }

    public static GraphicsFile Load(string folder, Log log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
                return new GraphicsFile();
            var file = new GraphicsFile();
            foreach (var line in File.ReadAllLines(path))
            {
                var eq = line.IndexOf('=');
                if (eq <= 0)
                    continue;
                var (key, value) = (line[..eq].Trim(), line[(eq + 1)..].Trim());
                if (key == "antialiasing" && value is "on" or "off")
                    file = file with { Antialiasing = value == "on" };
                else if (key == "renderer" && value.Length is > 0 and <= 200)
                    file = file with { Renderer = value };
            }

            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning(FileName + " not read (" + e.Message + "); antialiasing follows the renderer");
            return new GraphicsFile();
        }
    }

    public void Save(string folder, Log log)
    {
        var text = (Antialiasing is { } on ? "antialiasing=" + (on ? "on" : "off") + "\n" : "")
            + (Renderer is { } r ? "renderer=" + r.ReplaceLineEndings(" ") + "\n" : "");
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(path + ".tmp", text);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning(FileName + " not written (" + e.Message + ")");
        }
    }
}
