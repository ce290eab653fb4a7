using System.Text.Json;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Reads the level files ("Level01.json" to "Level10.json") and their scripted drives from the
/// content folder. A file that cannot be read gives an empty level and an error line; entries
/// that make no sense are logged and dropped, so the level always starts.
/// </summary>
public sealed class LevelLoader
{
    /// <summary>Number of authored levels.</summary>
    public const int LevelCount = 10;

    public LevelLoader(string? folder = null)
    {
        Folder = folder ?? Path.Combine(AppContext.BaseDirectory, "Content", "Levels");
    }

    public string Folder { get; }

    public static string FileName(int level) => "Level" + level.ToString("00", CultureInfo.InvariantCulture) + ".json";

    public static string DriveFileName(int level) => "Level" + level.ToString("00", CultureInfo.InvariantCulture) + ".drive.json";

    /// <summary>
    /// Level <paramref name="level"/>, checked entry by entry; an empty level marked
    /// <see cref="LevelFile.Unavailable"/> when its file cannot be read at all.
    /// </summary>
    public LevelFile Load(int level, Log log)
    {
        var name = FileName(level);
        var text = ReadText(name, log);
        var file = text is null ? null : LevelJsonEntries.Read(text, name, log);
        if (file is null)
            return new LevelFile { Name = "Level " + level, Unavailable = true };
        LevelChecks.Check(file, name, log);
        return file;
    }

    /// <summary>True when level <paramref name="level"/>'s file can be read (its entries may still be dropped).</summary>
    public bool CanRead(int level)
    {
        var log = new Log();
        return ReadText(FileName(level), log) is { } text && LevelJsonEntries.IsObject(text);
    }

    private string? ReadText(string name, Log log)
    {
        try
        {
            return File.ReadAllText(Path.Combine(Folder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Level file " + name + " could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The scripted drive that wins level <paramref name="level"/>, or null.</summary>
    public DriveScript? LoadDrive(int level, Log log) => Read(DriveFileName(level), LevelJsonContext.Default.DriveScript, log);

    private T? Read<T>(string name, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info, Log log)
        where T : class
    {
        var path = Path.Combine(Folder, name);
        try
        {
            var value = JsonSerializer.Deserialize(File.ReadAllText(path), info);
            if (value is null)
                log.Error("Level file " + name + " is empty");
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Error("Level file " + name + " could not be read: " + e.Message);
            return null;
        }
    }
}
