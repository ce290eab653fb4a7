/*
 * Runs the benchmark cases one after another, keeps their figures in locals, and fills a
 * ResultTable at the end, with the empty frame's time as the floor for its ratios. Frame cases
 * step a prepared world through Measure, first for time and then for bytes, so the byte counts
 * come from a world that is already warm. Level, prop and store cases come from LevelBench,
 * PropsBench and StoreLatency. Both a full run and a --steady run finish with PrintSteadyFrames,
 * which builds its own worlds.
 */
using System.Globalization;
using System.Runtime;

namespace Parkline.Bench;

/// <summary>
/// Side-by-side costs of the engine in one run: an empty loop and an empty frame as the floor,
/// a busy frame (500 objects, 200 tweens), its allocation per frame, one durable store write, and
/// the bytes the whole game allocates per frame on each screen and level.
/// Usage: dotnet run -c Release --project bench/Parkline.Bench [-- --dir FOLDER] [--quick] [--steady (the whole game's table alone)]
/// </summary>
internal static class Program
{
    /// <summary>
    /// Sizes both the busy scene and the UI scene, so their rows in the table compare the same
    /// number of objects.
    /// </summary>
    private const int Objects = 500;
    private const int Tweens = 200;

    private static int Main(string[] args)
    {
        // Keeps a dot as the decimal separator in the printed figures, whatever the machine's
        // locale.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var quick = args.Contains("--quick");
        if (args.Contains("--steady"))
        {
            PrintSteadyFrames();
            return 0;
        }

        var folder = ArgAfter(args, "--dir") ?? Path.GetTempPath();
        var frames = quick ? 300 : 3000;

        Console.WriteLine($"Parkline bench: .NET {Environment.Version}, {Environment.ProcessorCount} cores, server GC {GCSettings.IsServerGC}");
        var counter = 0;
        // One increment is far shorter than a frame, so each round makes a thousand times more
        // calls to give the timer something to measure.
        var loop = Measure.NanosPerCall(() => counter++, frames * 1000);

        var empty = Scenes.Empty();
        var emptyFrame = Measure.NanosPerCall(() => empty.Step(Scenes.Frame), frames);
        var emptyBytes = Measure.BytesPerCall(() => empty.Step(Scenes.Frame), frames);

        var busy = Scenes.Busy(Objects, Tweens);
        var busyFrame = Measure.NanosPerCall(() => busy.Step(Scenes.Frame), frames);
        var busyBytes = Measure.BytesPerCall(() => busy.Step(Scenes.Frame), frames);

        var (ui, uiDevice) = UiScene.Build(Objects);
        var uiFrame = Measure.NanosPerCall(() => ui.Step(Scenes.Frame), frames);
        var uiBytes = Measure.BytesPerCall(() => ui.Step(Scenes.Frame), frames);
        var drawWalk = Measure.NanosPerCall(() => ui.Ui.BuildDrawList(), frames);
        var drawBytes = Measure.BytesPerCall(() => ui.Ui.BuildDrawList(), frames);
        // The counter flips the width between 1280 and 1281, so successive calls see a different
        // window size and the layout can't be reused from the call before.
        var resized = 0;
        var relayout = Measure.NanosPerCall(
            () =>
            {
                uiDevice.SetScreenSize(1280 + (resized++ % 2), 720);
                ui.Step(Scenes.Frame);
                ui.Ui.BuildDrawList();
            },
            frames);

        var levelFrames = quick ? 600 : 3600;
        // FrameTimes returns sorted samples, which the percentile indexes below rely on: of 3600
        // samples, the median is at 1800 and the 95th percentile at 3420.
        var level = LevelBench.FrameTimes(10, levelFrames);
        var levelBytes = LevelBench.BytesPerFrame(10, levelFrames);

        // One pass over every size first, so no size is timed while the compiler is still tiering the code up.
        var sizes = new[] { 0, 6, 180, 1000 };
        foreach (var n in sizes)
            PropsBench.FrameNanos(n, 1);
        // The keys must include 0, the baseline PerProp subtracts, and the sizes 6, 180 and 1000
        // that the last lines look up; a missing key would throw.
        var props = sizes.ToDictionary(n => n, n => PropsBench.FrameNanos(n, quick ? 1 : 5));
        var rays = new[] { 6, 1000 }.ToDictionary(n => n, n => PropsBench.RayPairNanos(n, quick ? 2000 : 20000));

        // Sorted as well, so the median and the 95th percentile are read by index.
        var store = StoreLatency.Run(folder, quick ? 20 : 200);

        var table = new ResultTable(emptyFrame);
        table.Add("empty loop body (harness)", loop, null);
        table.Add("empty frame (floor)", emptyFrame, emptyBytes);
        table.Add($"frame: {Objects} busy objects + {Tweens} tweens", busyFrame, busyBytes);
        table.Add($"frame: {Objects} UI objects, pointer + finger routed", uiFrame, uiBytes);
        table.Add($"UI draw walk, {Objects} objects", drawWalk, drawBytes);
        table.Add($"UI frame + draw walk after a window resize", relayout, null);
        table.Add("level 10 frame while its drive plays, median", level[level.Length / 2], levelBytes);
        table.Add("level 10 frame while its drive plays, 95th percentile", level[(int)(level.Length * 0.95)], null);
        foreach (var (n, nanos) in props)
            table.Add($"level 1 with {n} props, median frame", nanos, null);
        foreach (var (n, nanos) in rays)
            table.Add($"two ray casts (ground probe, unbounded) in level 1 with {n} props", nanos, null);
        table.Add("store write + flush, median", store[store.Length / 2], null);
        table.Add("store write + flush, 95th percentile", store[(int)(store.Length * 0.95)], null);
        table.Print();
        Console.WriteLine($"live components {busy.Lifecycle.LiveCount}, running tweens {busy.Tweens.Count}, store folder {folder}");
        // Uses the mean rather than the median, since throughput depends on the total time. A mean
        // of 1,000,000 ns gives 0.01667 / 0.001, printed as 17.
        Console.WriteLine($"level 10 headless: {Scenes.Frame / (level.Average() / 1e9):0} simulated seconds per wall second (the drive's frames of 1/60 s, as --headless --frames runs them)");
        // Extra nanoseconds per prop over the level with none. With 100,000 ns at 0 props and
        // 460,000 ns at 180, each prop costs 2,000 ns, printed as 2.00 us.
        double PerProp(int n) => (props[n] - props[0]) / n;
        Console.WriteLine($"cost per prop: {PerProp(6) / 1000:0.00} us at 6 props, {PerProp(180) / 1000:0.00} us at 180 (x{PerProp(180) / PerProp(6):0.00}), {PerProp(1000) / 1000:0.00} us at 1000; 1000 props: {props[1000] / 1e6:0.000} ms a frame");
        if (busyBytes > 0 || emptyBytes > 0)
            Console.WriteLine("note: steady-state frames allocate; see the bytes per frame column");
        PrintSteadyFrames();
        return 0;
    }

    // The whole game, screen by screen, on the headless loop: the 0 B per steady frame target.
    private static void PrintSteadyFrames()
    {
        Console.WriteLine();
        Console.WriteLine($"{"whole game, headless",-22}  {"frames",6}  {"bytes/frame",11}  {"without objective frames",24}");
        // 69 is the sum of the column widths, 22 + 6 + 11 + 24, and three gaps of 2; change it
        // along with the columns.
        Console.WriteLine(new string('-', 69));
        foreach (var name in SteadyFrames.Cases)
        {
            // The case is played twice and the second pass reported. The steady figure drops the
            // bytes of frames that completed an objective but still divides by the full frame
            // count.
            var (frames, all, steady) = SteadyFrames.Measure(name);
            Console.WriteLine($"{name,-22}  {frames,6}  {all,11:0.##}  {steady,24:0.##}");
        }
    }

    private static string? ArgAfter(string[] args, string name)
    {
        // Gives null when the name is absent or is the last argument, so the caller falls back to
        // its default.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
