using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Parkline.Desktop.Fonts;
using Raylib_cs;

namespace Parkline.WindowBench;

/// <summary>
/// The floor: a bare Raylib-cs program that opens the same window and draws a given number of
/// rounded rectangles and strings (in the same Chinese and English face), measuring its frames
/// the same way the game does.
/// </summary>
public static unsafe class Floor
{
    public static int Run(int rects, int texts, int frames, string? output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Parkline");
        Raylib.SetTargetFPS(0);
        var font = LoadFont();
        var labels = Enumerable.Range(0, texts).Select(i => "第" + i + "关 Level " + i).ToArray();
        var total = new double[frames];
        var work = new double[frames];
        var alloc = new long[frames];
        const int Warmup = 60;
        for (var f = -Warmup; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            var start = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 28, 38, 255));
            for (var i = 0; i < rects; i++)
                Raylib.DrawRectangleRounded(new Rectangle(10 + (i % 20 * 62), 10 + (i / 20 % 11 * 62), 54, 54), 0.3f, 7, new Color(255, 255, 255, 64));
            for (var i = 0; i < texts; i++)
                Raylib.DrawTextEx(font, labels[i], new Vector2(20 + (i % 8 * 155), 40 + (i / 8 % 14 * 48)), 20, 0, Color.White);
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (f == -Warmup)
                Console.WriteLine("FLOOR first frame drawn, " + (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after start");
            if (f < 0)
                continue;
            total[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            work[f] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
            alloc[f] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        Raylib.CloseWindow();
        if (output is not null)
            Write(output, total, work, alloc, rects, texts);
        return 0;
    }

    private static Font LoadFont()
    {
        var file = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
        if (!File.Exists(file))
            return Raylib.GetFontDefault();
        var bytes = TrueTypeCollection.ExtractFace(File.ReadAllBytes(file), 0);
        if (bytes is null)
            return Raylib.GetFontDefault();
        var codepoints = "第关Level 0123456789".EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        fixed (int* cps = codepoints)
            return Raylib.LoadFontFromMemory(".ttf", bytes, 20, codepoints, codepoints.Length);
    }

    private static void Write(string path, double[] total, double[] work, long[] alloc, int rects, int texts)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        Stats(json, "frameMs", total);
        Stats(json, "workMs", work);
        json.WriteNumber("allocBytesPerFrame", alloc.Average());
        json.WriteNumber("peakMiB", Math.Round(Running.PeakMemory.MiB(), 1));
        json.WriteNumber("uiImages", rects);
        json.WriteNumber("uiTexts", texts);
        json.WriteEndObject();
    }

    private static void Stats(Utf8JsonWriter json, string name, double[] values)
    {
        var sorted = values.Order().ToArray();
        json.WriteStartObject(name);
        json.WriteNumber("mean", Math.Round(values.Average(), 3));
        json.WriteNumber("p50", Math.Round(sorted[sorted.Length / 2], 3));
        json.WriteNumber("p99", Math.Round(sorted[(int)(sorted.Length * 0.99)], 3));
        json.WriteEndObject();
    }
}
