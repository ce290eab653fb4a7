using System.Diagnostics;
using System.Text.Json;
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;

namespace Parkline.WindowBench;

/// <summary>Runs every measurement as child processes and prints the game beside the floor, with ratios.</summary>
public static partial class Orchestrator
{
    /// <summary>
    /// The waiting the game is designed to do between its first frame and a menu that takes a
    /// click, consent stored: the health notice (1.5 s), the start screen's bar (0.5 s, a 1 s
    /// fade-in, two 1 s fills) and the menu buttons' 0.8 s pop-in.
    /// </summary>
    public const double DesignedMenuWaitMs = (Parkline.Game.Bridge.VPP.NoticeSeconds * 1000) + 3500 + 800;

    private static readonly string Folder = AppContext.BaseDirectory;
    // The ahead-of-time build published beside the bench (see the project file), else the plain one.
    private static readonly string Game = File.Exists(Path.Combine(Folder, "game", "parkline.dll"))
        ? Path.Combine(Folder, "game", "parkline.dll")
        : Path.Combine(Folder, "parkline.dll");
    private static readonly string Self = Path.Combine(Folder, "Parkline.WindowBench.dll");

    /// <summary>The measured screens: a name for the report and the game's --bench-case.</summary>
    private static readonly (string Name, string Case)[] Cases =
    [
        ("main menu", "menu"),
        ("level select", "levels"),
        ("daily sign-in", "reward"),
        ("level 1", "level:1"),
        ("level 10", "level:10"),
    ];

    /// <summary>Measures everything and writes bench/README.md; the children's files are removed afterwards unless <paramref name="keep"/>.</summary>
    public static int Run(bool quick, bool keep)
    {
        using var display = VirtualDisplay.EnsureDisplay();
        var work = Directory.CreateTempSubdirectory("parkline-windowbench-").FullName;
        try
        {
            return Run(quick, work);
        }
        finally
        {
            if (keep)
                Console.WriteLine("The runs' files are kept in " + work);
            else
                Directory.Delete(work, recursive: true);
        }
    }

    private static int Run(bool quick, string work)
    {
        var runs = quick ? 3 : 5;
        var frames = quick ? 150 : 240;
        var report = new Report();
        var measured = new List<(string Name, JsonElement Game, JsonElement Floor, JsonElement? Lit)>();
        var interactive = new List<double>();
        foreach (var (name, benchCase) in Cases)
        {
            var (game, floor, lit, reached) = MeasureCase(work, benchCase, runs, frames);
            interactive.AddRange(reached);
            measured.Add((name, game, floor, lit));
        }

        var menu = measured[0].Game;
        var floorMenu = measured[0].Floor;

        // The floor opens its window with the multisampling the game chose (by the renderer, on a fresh data folder).
        var msaa = menu.GetProperty("multisampled").GetBoolean() ? "on" : "off";
        var floorStart = Median(runs, () => Startup("dotnet", [Self, "floor", "--frames", "1", "--msaa", msaa], "FLOOR first frame drawn"));
        var gameStart = Median(runs, () => Startup("dotnet", [Game, "--frames", "3", "--data-dir", Fresh(work)], "first frame drawn"));
        report.Row("exec to first drawn frame (ms)", gameStart, floorStart, 1.1);
        var menuReady = interactive.Order().ElementAt(interactive.Count / 2);
        report.Row("exec to interactive main menu (ms)", menuReady, floorStart + DesignedMenuWaitMs, 1.1);
        report.Row("interactive main menu: time over the designed wait (ms)", menuReady - floorStart - DesignedMenuWaitMs, double.NaN, double.NaN);
        report.Note("GL renderer: " + Renderer(work) + "; the game and the floor ran with multisampling " + msaa + " (the game's default for this renderer).");
        report.Note("Interactive main menu: the game's figure is the median over all its runs (" + interactive.Count + ") of the time from exec to the first frame in which the menu takes a click"
            + " (consent stored; the start screen's timed bar done, the menu buttons' pop-in landed, a tap on playBtn reaching playBtn). The floor's figure is the floor's exec to first drawn frame"
            + " plus the waiting the game is designed to do (" + DesignedMenuWaitMs + " ms: the health notice, 1.5 s, the start screen's bar, 3.5 s, and the menu buttons' pop-in, 0.8 s), so the ratio and the difference are the game's own overhead.");
        foreach (var (name, game, floor, lit) in measured)
        {
            var title = name + (lit is null ? "" : " (" + game.GetProperty("shapes").GetInt32() + " shapes)");
            Frames(report, title, game, floor, 1.1);
            if (lit is { } withGameShader)
                report.Row(title + ": frame mean, floor with the game's lit shader (ms)", Get(game, "frameMs", "mean"), Get(withGameShader, "frameMs", "mean"), double.NaN);
        }

        report.Note("Levels: the floor draws the game's solids with one plain lit shader (ambient and sun; the solids the game covers with a ground picture sample one noise picture). "
            + "The row \"floor with the game's lit shader\" is the same floor drawing with the game's own shader (sky light, distance haze, pictures laid in each solid's metres): "
            + "the gap between the two floors is what that shader costs, the rest is the game's own code.");
        report.Row("idle main menu, CPU (% of one core)", IdleCpu(Game, ["--data-dir", SeededFolder(work)], 8000), IdleCpu(Self, ["floor", "--items", Path.Combine(work, "menu-0.json"), "--fps", "60", "--frames", "1200"], 4000), 1.2);
        foreach (var (name, game, floor, _) in measured)
            report.Row("peak memory, " + name + " (MiB)", game.GetProperty("peakMiB").GetDouble(), floor.GetProperty("peakMiB").GetDouble(), 1.15);
        foreach (var (name, game, floor, _) in measured)
            report.Row("allocated per frame, " + name + " (bytes)", game.GetProperty("allocBytesPerFrame").GetDouble(), floor.GetProperty("allocBytesPerFrame").GetDouble(), double.NaN);
        report.Row("level 10 headless: simulated seconds per wall second", Headless(work, runs, "level:10"), double.NaN, double.NaN);
        Takeaway(report, work, runs, floorStart, floorMenu);
        report.Print(Console.Out);
        report.WriteReadme(Path.Combine(Repository, "bench", "README.md"), quick);
        Console.WriteLine("work = frame time before presenting (game logic, layout, our drawing and the library's batching); frame = work + handing over to GL and presenting.");
        return 0;
    }

    /// <summary>
    /// Game and floor runs of one case alternate and each figure is the median, so a busy machine
    /// weighs on both alike. In a level the floor also runs with the game's lit shader. Also gives
    /// each game run's time to its interactive menu.
    /// </summary>
    private static (JsonElement Game, JsonElement Floor, JsonElement? Lit, List<double> Interactive) MeasureCase(string work, string benchCase, int runs, int frames)
    {
        var games = new List<JsonElement>();
        var floors = new List<JsonElement>();
        var lits = new List<JsonElement>();
        var interactive = new List<double>();
        var tag = benchCase.Replace(":", "", StringComparison.Ordinal) + "-";
        for (var i = 0; i < runs; i++)
        {
            var file = Path.Combine(work, tag + i + ".json");
            string[] args = ["--data-dir", SeededFolder(work), "--bench-case", benchCase, "--bench-out", file, "--bench-frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
            var game = Measure(Game, args, file, TimeSpan.FromSeconds(90))
                ?? throw new InvalidOperationException("the game did not reach its bench case " + benchCase);
            games.Add(game);
            interactive.Add(game.GetProperty("menuInteractiveMs").GetDouble());
            floors.Add(Floor(file, Path.Combine(work, "floor-" + tag + i + ".json"), frames));
            if (game.GetProperty("scene").GetString() == "GameScene")
                lits.Add(Floor(file, Path.Combine(work, "lit-" + tag + i + ".json"), frames, "--game-shader"));
        }

        return (MedianRun(games), MedianRun(floors), lits.Count > 0 ? MedianRun(lits) : null, interactive);
    }

    /// <summary>
    /// Simulated seconds per wall second of a case in a headless run: the game steps its simulated
    /// clock by 1/60 s a frame as fast as it can (--headless --frames), measured over 50 simulated
    /// seconds after the case is reached; the median of the runs.
    /// </summary>
    private static double Headless(string work, int runs, string benchCase) => Median(runs, () =>
    {
        var file = Path.Combine(work, "headless.json");
        var one = Measure(Game, ["--headless", "--frames", "1000000", "--data-dir", SeededFolder(work), "--bench-case", benchCase, "--bench-out", file, "--bench-frames", "3000"], file, TimeSpan.FromSeconds(120));
        return one?.GetProperty("simulatedPerWallSecond").GetDouble() ?? double.NaN;
    });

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

    /// <summary>The floor drawing the same picture as the game's measured frame: its solids, and its UI primitives' kinds, places and sizes.</summary>
    private static JsonElement Floor(string gameOutput, string output, int frames, params string[] more)
    {
        return Measure(Self, ["floor", "--items", gameOutput, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--out", output, .. more], output, TimeSpan.FromSeconds(120))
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
