using System.Diagnostics;
using System.Globalization;

namespace Parkline.WindowBench;

public static partial class Orchestrator
{
    private static readonly string Repository = FindRepository();

    /// <summary>
    /// Processor time of a paced run left alone, as a share of one core: sampled from the
    /// process's own counters over ten seconds, after <paramref name="settleMs"/> to settle (the
    /// game's menu is up and its buttons have landed by then).
    /// </summary>
    private static double IdleCpu(string dll, string[] args, int settleMs)
    {
        using var p = Start(dll, args);
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        Thread.Sleep(settleMs);
        var before = CpuSeconds(p.Id);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(10000);
        var used = CpuSeconds(p.Id) - before;
        var wall = watch.Elapsed.TotalSeconds;
        p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return Math.Round(100.0 * used / wall, 1);
    }

    /// <summary>User and system time of a process so far (/proc/PID/stat, fields 14 and 15, in clock ticks of 1/100 s).</summary>
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText("/proc/" + pid.ToString(CultureInfo.InvariantCulture) + "/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>The builds a player takes away (scripts/build.sh dist and native), where they were made: start-up and peak memory against the floor.</summary>
    private static void Takeaway(Report report, string work, int runs, double floorStart, System.Text.Json.JsonElement floorMenu)
    {
        foreach (var (name, folder) in new[] { ("self-contained", "parkline-linux-x64"), ("native", "parkline-linux-x64-native") })
        {
            var program = Path.Combine(Repository, "dist", folder, "parkline");
            if (!File.Exists(program))
            {
                report.Note(name + " build: not measured (make it with scripts/build.sh " + (name == "native" ? "native" : "dist") + ")");
                continue;
            }

            var start = Median(runs, () => Startup(program, ["--frames", "3", "--data-dir", Fresh(work)], "first frame drawn"));
            report.Row(name + ": exec to first drawn frame (ms)", start, floorStart, 1.1);
            var file = Path.Combine(work, folder + "-menu.json");
            using (var p = Exec(program, ["--data-dir", SeededFolder(work), "--bench-case", "menu", "--bench-out", file]))
            {
                p.OutputDataReceived += (_, _) => { };
                p.BeginOutputReadLine();
                if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
                    p.Kill(entireProcessTree: true);
            }

            if (File.Exists(file))
            {
                var peak = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("peakMiB").GetDouble();
                report.Row(name + ": peak memory in the menu (MiB)", peak, floorMenu.GetProperty("peakMiB").GetDouble(), 1.15);
            }
        }
    }

    /// <summary>The GL renderer a game run of this bench logged ("GL renderer: NAME, multisampling ...").</summary>
    private static string Renderer(string work)
    {
        const string Marker = "GL renderer: ";
        foreach (var log in Directory.EnumerateFiles(work, "parkline.log", SearchOption.AllDirectories))
        {
            foreach (var line in File.ReadLines(log))
            {
                var at = line.IndexOf(Marker, StringComparison.Ordinal);
                if (at >= 0)
                    return line[(at + Marker.Length)..].Split(", multisampling")[0];
            }
        }

        return "unknown";
    }

    private static string FindRepository()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Parkline.sln")))
                return d.FullName;
        }

        return Directory.GetCurrentDirectory();
    }
}
