using System.Diagnostics;
using System.Globalization;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Finds font faces on the system: fontconfig first (fc-match, then fc-list), then a list of
/// well-known paths, so a machine without fontconfig tools still finds the usual packages.
/// </summary>
public static class FontDiscovery
{
    /// <summary>Faces known to cover Chinese, Latin or both, in order of preference.</summary>
    public static readonly FontSource[] KnownPaths =
    [
        new("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0),
        new("/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc", 0),
        new("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 0),
        new("/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc", 0),
        new("/usr/share/fonts/truetype/arphic/uming.ttc", 0),
        new("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", 0),
        new("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0),
        new("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", 0),
        new("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", 0),
    ];

    /// <summary>
    /// Candidate faces, best first, without duplicates; only files that exist. Lazy: the font
    /// tools run only as far as the caller reads, so a first match that covers everything costs
    /// one fc-match.
    /// </summary>
    public static IEnumerable<FontSource> Candidates()
    {
        var seen = new HashSet<FontSource>();
        IEnumerable<FontSource>[] sources =
        [
            Deferred(() => FcMatch("sans-serif:lang=zh-cn")),
            Deferred(() => FcList(":lang=zh")),
            KnownPaths,
            Deferred(() => FcMatch("sans-serif:lang=en")),
        ];
        foreach (var source in sources)
        {
            foreach (var s in source)
            {
                if (seen.Add(s) && File.Exists(s.Path))
                    yield return s;
            }
        }
    }

    private static IEnumerable<FontSource> Deferred(Func<IEnumerable<FontSource>> make)
    {
        foreach (var s in make())
            yield return s;
    }

    private static IEnumerable<FontSource> FcMatch(string pattern) =>
        Parse(Run("fc-match", "-f", "%{file}|%{index}\\n", pattern));

    private static IEnumerable<FontSource> FcList(string pattern) =>
        Parse(Run("fc-list", "-f", "%{file}|%{index}\\n", pattern))
            .OrderBy(s => s.Path.Contains("wqy-microhei", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(s => s.Path, StringComparer.Ordinal);

    /// <summary>Reads "file|index" lines as printed by the fontconfig tools.</summary>
    public static IEnumerable<FontSource> Parse(string output)
    {
        foreach (var raw in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var bar = raw.LastIndexOf('|');
            var path = bar < 0 ? raw : raw[..bar];
            var index = 0;
            if (bar >= 0 && !int.TryParse(raw[(bar + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out index))
                index = 0;
            var ext = Path.GetExtension(path).ToLowerInvariant();
            if (path.Length > 0 && ext is ".ttf" or ".ttc" or ".otf" or ".otc")
                yield return new FontSource(path, index);
        }
    }

    private static string Run(string tool, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args)
                info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p is null)
                return "";
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000))
                p.Kill();
            return p.ExitCode == 0 ? output : "";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return "";
        }
    }
}
