using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;

namespace Parkline.WindowBench;

/// <summary>Runs every measurement as child processes and prints the game beside the floor, with ratios.</summary>
public static partial class Orchestrator
{
    private static readonly string Folder = AppContext.BaseDirectory;
    // The ahead-of-time build published beside the bench (see the project file), else the plain one.
    private static readonly string Game = File.Exists(Path.Combine(Folder, "game", "parkline.dll"))
        ? Path.Combine(Folder, "game", "parkline.dll")
        : Path.Combine(Folder, "parkline.dll");
    private static readonly string Self = Path.Combine(Folder, "Parkline.WindowBench.dll");

    public static int Run(bool quick)
    {
        using var display = VirtualDisplay.EnsureDisplay();
        var work = Directory.CreateTempSubdirectory("parkline-windowbench-").FullName;
        var runs = quick ? 3 : 7;
        var report = new Report();

        // Game and floor runs alternate and each figure is the median, so a busy machine weighs on both alike.
        var menuName = "main menu";
        var menus = new List<JsonElement>();
        var floorMenus = new List<JsonElement>();
        for (var i = 0; i < runs; i++)
        {
            var menuDir = Fresh(work);
            SeedConsent(menuDir);
            var menuFile = Path.Combine(work, "menu" + i + ".json");
            var one = Measure(Game, ["--data-dir", menuDir, "--bench-scene", "MenuScene", "--bench-out", menuFile], menuFile, TimeSpan.FromSeconds(40));
            if (one is null)
            {
                // A build whose flow does not reach the menu: measure the first scene instead.
                one = Measure(Game, ["--data-dir", Fresh(work), "--bench-out", menuFile], menuFile, TimeSpan.FromSeconds(40))!.Value;
                menuName = "first scene " + one.Value.GetProperty("scene").GetString() + " (no menu reached)";
            }

            menus.Add(one.Value);
            floorMenus.Add(Floor(menuFile, Path.Combine(work, "floor-menu" + i + ".json")));
        }

        var menu = (JsonElement?)MedianRun(menus);
        var floorMenu = MedianRun(floorMenus);

        // The floor opens its window with the multisampling the game chose (by the renderer, on a fresh data folder).
        var msaa = menu.Value.GetProperty("multisampled").GetBoolean() ? "on" : "off";
        var floorStart = Median(runs, () => Startup("dotnet", [Self, "floor", "--frames", "1", "--msaa", msaa], "FLOOR first frame drawn"));
        var gameStart = Median(runs, () => Startup("dotnet", [Game, "--frames", "3", "--data-dir", Fresh(work)], "first frame drawn"));
        report.Row("exec to first drawn frame (ms)", gameStart, floorStart, 1.1);
        report.Note("GL renderer: " + Renderer(work) + "; the game and the floor ran with multisampling " + msaa + " (the game's default for this renderer).");
        report.Row("exec to first frame of " + menuName + " (ms)", menu.Value.GetProperty("sceneFirstFrameMs").GetDouble(), double.NaN, double.NaN);
        Frames(report, menuName, menu.Value, floorMenu, 1.1);
        var menuItems = Path.Combine(work, "menu0.json");
        report.Row("idle " + menuName + ", CPU (% of one core)", IdleCpu(Game, ["--data-dir", SeededFolder(work)]), IdleCpu(Self, ["floor", "--items", menuItems, "--fps", "60", "--frames", "1200"]), 1.2);

        var busies = new List<JsonElement>();
        var floorBusies = new List<JsonElement>();
        for (var i = 0; i < runs; i++)
        {
            var busyFile = Path.Combine(work, "busy" + i + ".json");
            busies.Add(Measure(Game, ["--data-dir", Fresh(work), "--dev-scene", "busy", "--bench-out", busyFile], busyFile, TimeSpan.FromSeconds(120))!.Value);
            floorBusies.Add(Floor(busyFile, Path.Combine(work, "floor-busy" + i + ".json")));
        }

        var busy = MedianRun(busies);
        var floorBusy = MedianRun(floorBusies);
        Frames(report, "busy scene (" + busy.GetProperty("shapes").GetInt32() + " shapes)", busy, floorBusy, double.NaN);
        report.Row("peak memory, " + menuName + " (MiB)", menu.Value.GetProperty("peakMiB").GetDouble(), floorMenu.GetProperty("peakMiB").GetDouble(), 1.15);
        report.Row("allocated per frame, " + menuName + " (bytes)", menu.Value.GetProperty("allocBytesPerFrame").GetDouble(), floorMenu.GetProperty("allocBytesPerFrame").GetDouble(), double.NaN);
        Takeaway(report, work, runs, floorStart, floorMenu);
        report.Print(Console.Out);
        report.WriteReadme(Path.Combine(Repository, "bench", "README.md"), quick);
        Console.WriteLine(menuName + ": " + menu.Value.GetProperty("uiImages") + " images and " + menu.Value.GetProperty("uiTexts") + " texts drawn; the floor draws the same rectangles, textured quads and strings in the same places.");
        Console.WriteLine("The busy scene's floor draws as many solids with Raylib's own unlit shapes, plus the same UI primitives.");
        Console.WriteLine("work = frame time before presenting (game logic, layout, our drawing and the library's batching); frame = work + handing over to GL and presenting.");
        return 0;
    }

    private static void Frames(Report report, string name, JsonElement game, JsonElement floor, double target)
    {
        report.Row(name + ": frame mean (ms)", Get(game, "frameMs", "mean"), Get(floor, "frameMs", "mean"), target);
        report.Row(name + ": frame p99 (ms)", Get(game, "frameMs", "p99"), Get(floor, "frameMs", "p99"), double.NaN);
        report.Row(name + ": work mean (ms)", Get(game, "workMs", "mean"), Get(floor, "workMs", "mean"), double.NaN);
        report.Row(name + ": our own work over the floor (ms)", Get(game, "workMs", "mean") - Get(floor, "workMs", "mean"), double.NaN, double.NaN);
    }

    private static double Get(JsonElement e, string a, string b) => e.GetProperty(a).GetProperty(b).GetDouble();

    /// <summary>The run whose mean frame time is the median of the runs.</summary>
    private static JsonElement MedianRun(List<JsonElement> runs) =>
        runs.OrderBy(r => Get(r, "frameMs", "mean")).ElementAt(runs.Count / 2);

    /// <summary>The floor drawing the same primitives as the game's measured frame (kinds, places and sizes).</summary>
    private static JsonElement Floor(string gameOutput, string output)
    {
        return Measure(Self, ["floor", "--items", gameOutput, "--frames", "300", "--out", output], output, TimeSpan.FromSeconds(120))
            ?? throw new InvalidOperationException("the floor did not finish");
    }

    /// <summary>Runs a measuring child; null when it wrote nothing in time (it is stopped then).</summary>
    private static JsonElement? Measure(string dll, string[] args, string output, TimeSpan timeout)
    {
        File.Delete(output);
        using var p = Start(dll, args);
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return null;
        }

        return File.Exists(output) ? JsonDocument.Parse(File.ReadAllText(output)).RootElement.Clone() : null;
    }

    /// <summary>Milliseconds from starting the process to the line that says its first frame was drawn.</summary>
    private static double Startup(string program, string[] args, string marker)
    {
        var watch = Stopwatch.StartNew();
        using var p = Exec(program, args);
        double at = double.NaN;
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(at) && line.Contains(marker, StringComparison.Ordinal))
                at = watch.Elapsed.TotalMilliseconds;
        }

        p.WaitForExit();
        return at;
    }

    private static Process Start(string dll, string[] args) => Exec("dotnet", [dll, .. args]);

    private static Process Exec(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    private static double Median(int n, Func<double> measure)
    {
        var values = Enumerable.Range(0, n).Select(_ => measure()).Order().ToArray();
        return values[values.Length / 2];
    }

    private static string SeededFolder(string work)
    {
        var folder = Fresh(work);
        SeedConsent(folder);
        return folder;
    }

    private static string Fresh(string work) => Directory.CreateDirectory(Path.Combine(work, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>Stores the privacy consent, so the game goes straight on to its menu.</summary>
    private static void SeedConsent(string dataDir)
    {
        using var store = SqliteKeyValueStore.InFolder(dataDir, new Log());
        store.SetString("Agree to the privacy policy", "Agreed");
        store.Flush();
    }
}
