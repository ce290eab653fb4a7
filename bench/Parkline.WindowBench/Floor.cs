using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Parkline.Desktop.Fonts;
using Raylib_cs;
using Parkline.Platform.Time;

namespace Parkline.WindowBench;

/// <summary>
/// The floor: a bare Raylib-cs program that opens the same window and draws what the game drew in
/// its measured frame — the same solids instanced with one lit shader (see <see cref="FloorScene"/>),
/// then the same rounded rectangles, textured quads and strings (in the same Chinese and English
/// face) — measuring its frames the same way the game does.
/// </summary>
public static unsafe class Floor
{
    /// <summary>
    /// One primitive to draw: a solid (rounded) rectangle, a textured quad or a string. A quad's
    /// picture stands in for one of the game's, of its size, on a shared page when the game's was.
    /// </summary>
    public sealed record Item(string Kind, Rectangle Area, float Radius, string Text, float Size, int Picture = 0, int PictureWidth = 256, int PictureHeight = 256, bool Shared = false);

    /// <summary>
    /// Draws the items for <paramref name="frames"/> frames, as fast as it can or at <paramref name="fps"/>,
    /// multisampled when the game's measured run was (or when <paramref name="msaa"/> says so);
    /// the last frame goes to <paramref name="screenshot"/> when given; solids with the game's own lit shader when <paramref name="gameShader"/>.
    /// </summary>
    public static int Run(int rects, int texts, int frames, string? output, string? itemsFile = null, bool? msaa = null, int fps = 0, string? screenshot = null, bool gameShader = false)
    {
        var items = itemsFile is null ? Grid(rects, texts) : Read(itemsFile);
        var game = itemsFile is null ? (JsonElement?)null : JsonDocument.Parse(File.ReadAllText(itemsFile)).RootElement;
        var multisample = msaa ?? (game is { } g && g.TryGetProperty("multisampled", out var m) && m.GetBoolean());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(1280, 720, "Parkline");
        Raylib.SetTargetFPS(fps);
        var font = LoadFont(string.Concat(items.Select(i => i.Text)));
        var scene = game is { } described ? FloorScene.From(described, gameShader) : null;
        var background = scene?.Clear ?? new Color(24, 28, 38, 255);
        var pictures = new FloorPictures(items);
        var total = new double[frames];
        var work = new double[frames];
        var alloc = new long[frames];
        const int Warmup = 60;
        for (var f = -Warmup; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            var start = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            scene?.Draw();
            foreach (var item in items)
                DrawItem(item, font, pictures);
            var drawn = Stopwatch.GetTimestamp();
            if (screenshot is not null && f == frames - 1)
                Shoot(screenshot);
            Raylib.EndDrawing();
            if (f == -Warmup)
                Console.WriteLine("FLOOR first frame drawn, " + (int)ProcessAge.Milliseconds + " ms after start");
            if (f < 0)
                continue;
            total[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            work[f] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
            alloc[f] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        scene?.Dispose();
        pictures.Dispose();
        Raylib.CloseWindow();
        if (output is not null)
            Write(output, total, work, alloc, items.Count(i => i.Kind != "text"), items.Count(i => i.Kind == "text"), scene?.Solids ?? 0);
        return 0;
    }

    /// <summary>Writes the frame drawn so far to a PNG file (a check that the floor shows the game's picture).</summary>
    private static void Shoot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    }

    private static void DrawItem(Item item, Font font, FloorPictures pictures)
    {
        var tint = new Color(255, 255, 255, 200);
        switch (item.Kind)
        {
            case "text":
                Raylib.DrawTextEx(font, item.Text, new Vector2(item.Area.X, item.Area.Y), item.Size, 0, Color.White);
                break;
            case "picture":
                var (texture, source) = pictures.For(item.Picture);
                Raylib.DrawTexturePro(texture, source, item.Area, Vector2.Zero, 0, tint);
                break;
            default:
                var shorter = MathF.Min(item.Area.Width, item.Area.Height);
                if (item.Radius > 0.5f && shorter > 1f)
                    Raylib.DrawRectangleRounded(item.Area, MathF.Min(1f, 2f * item.Radius / shorter), Math.Clamp((int)(item.Radius / 2f), 4, 16), tint);
                else
                    Raylib.DrawRectangleRec(item.Area, tint);
                break;
        }
    }

    /// <summary>The default layout: a grid of small rounded rectangles and strings.</summary>
    private static List<Item> Grid(int rects, int texts)
    {
        var list = new List<Item>();
        for (var i = 0; i < rects; i++)
            list.Add(new Item("solid", new Rectangle(10 + (i % 20 * 62), 10 + (i / 20 % 11 * 62), 54, 54), 14, "", 0));
        for (var i = 0; i < texts; i++)
            list.Add(new Item("text", new Rectangle(20 + (i % 8 * 155), 40 + (i / 8 % 14 * 48), 150, 40), 0, "第" + i + "关 Level " + i, 20));
        return list;
    }

    /// <summary>The items the game drew in a frame, from its benchmark output.</summary>
    private static List<Item> Read(string file)
    {
        var root = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
        var list = new List<Item>();
        foreach (var e in root.GetProperty("items").EnumerateArray())
        {
            var area = new Rectangle(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle(), e.GetProperty("w").GetSingle(), e.GetProperty("h").GetSingle());
            var kind = e.GetProperty("kind").GetString()!;
            list.Add(kind == "text"
                ? new Item(kind, area, 0, e.GetProperty("text").GetString()!, e.GetProperty("size").GetSingle())
                : new Item(kind, area, e.GetProperty("radius").GetSingle(), "", 0, Int(e, "picture", 0), Int(e, "pictureWidth", 256), Int(e, "pictureHeight", 256), e.TryGetProperty("shared", out var shared) && shared.GetBoolean()));
        }

        return list;
    }

    private static int Int(JsonElement e, string name, int fallback) => e.TryGetProperty(name, out var v) ? v.GetInt32() : fallback;

    private static Font LoadFont(string text)
    {
        var file = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
        if (!File.Exists(file))
            return Raylib.GetFontDefault();
        var bytes = TrueTypeCollection.ExtractFace(File.ReadAllBytes(file), 0);
        if (bytes is null)
            return Raylib.GetFontDefault();
        var codepoints = (text + "第关Level 0123456789").EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        fixed (int* cps = codepoints)
            return Raylib.LoadFontFromMemory(".ttf", bytes, 48, codepoints, codepoints.Length);
    }

    private static void Write(string path, double[] total, double[] work, long[] alloc, int rects, int texts, int solids)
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
        json.WriteNumber("solids", solids);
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
