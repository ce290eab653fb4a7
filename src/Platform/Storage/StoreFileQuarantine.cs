using System.Globalization;

namespace Parkline.Platform.Storage;

/// <summary>
/// Moves a store file that cannot be used out of the way (with its journal files), so that a
/// fresh store can start in its place and the old bytes stay on disk for a later look.
/// </summary>
internal static class StoreFileQuarantine
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> to "path.corrupt-stamp" and returns the new name, or null when nothing was there.</summary>
    public static string? MoveAside(string path, DateTimeOffset now)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return null;
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FreeName(path + ".corrupt-" + stamp);
        Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix) || Directory.Exists(path + suffix))
                Move(path + suffix, target + suffix);
        }

        return target;
    }

    /// <summary>The journal paths beside <paramref name="path"/> that are folders, which SQLite cannot open.</summary>
    public static IEnumerable<string> CompanionFolders(string path) =>
        Companions.Select(suffix => path + suffix).Where(Directory.Exists);

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var i = 1; File.Exists(name) || Directory.Exists(name); i++)
            name = wanted + "-" + i.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }
}
