/*
 * Collects per-frame samples into arrays sized up front, so that storing them allocates nothing
 * while measuring. The loop calls BeforeFrame and AfterFrame around each frame, on the same
 * thread, because the allocation counter belongs to the current thread. AfterFrame first counts
 * warm-up frames, then fills one slot per frame, and on the last one calls Write and sets Done.
 * Write turns the arrays into statistics and describes the final frame, leaving the 3D part to
 * BenchFrame.
 */
using System.Diagnostics;
using System.Text.Json;
using Parkline.Desktop.Rendering;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;
using Parkline.Platform.Time;

namespace Parkline.Running;

/// <summary>
/// Measures frames for the window benchmark (hidden --bench-out): waits for a scene (or for the
/// bench director to reach its case), lets it settle, then records frame time, the part before
/// presenting, allocations, peak memory and the simulated seconds that passed over a number of
/// frames and writes them as JSON, with the last frame's UI items and 3D solids for the floor.
/// </summary>
public sealed class BenchRecorder
{
    /// <summary>
    /// Number of ready frames to let pass before recording; they need not be consecutive, since the
    /// counter is not reset when a frame is not ready.
    /// </summary>
    private const int Warmup = 60;
    private readonly World world;
    private readonly RaylibRenderer? renderer;
    private readonly string file;
    private readonly string? scene;
    private readonly BenchDirector? director;
    private readonly int frames;
    private readonly double[] total;
    private readonly double[] work;
    private readonly long[] allocated;
    private readonly double[] sceneMs;
    private readonly double[] uiMs;
    private long start;
    private long allocStart;
    private int settled;
    private int count;
    private double sceneFirstFrameMs = -1;
    private double simulatedStart;
    private long wallStart;

    /// <summary>
    /// When a director is given, its Ready flag decides when warm-up starts and the scene name is
    /// ignored; with neither, warm-up starts at once.
    /// </summary>
    public BenchRecorder(World world, RaylibRenderer? renderer, string file, string? scene, int frames, BenchDirector? director = null)
    {
        this.director = director;
        this.world = world;
        this.renderer = renderer;
        this.file = file;
        this.scene = scene;
        // At least ten frames are recorded, which also keeps the arrays from being empty when
        // Stats indexes and averages them.
        this.frames = Math.Max(10, frames);
        total = new double[this.frames];
        work = new double[this.frames];
        allocated = new long[this.frames];
        sceneMs = new double[this.frames];
        uiMs = new double[this.frames];
    }

    /// <summary>
    /// Becomes true only after the file is written. The caller must then stop calling AfterFrame,
    /// because the sample arrays are full and another call would index past their end.
    /// </summary>
    public bool Done { get; private set; }

    public void BeforeFrame()
    {
        start = Stopwatch.GetTimestamp();
        allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterFrame()
    {
        // Both readings are taken before anything else here, so the recorder's own work stays out
        // of the sample.
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        if (settled < Warmup)
        {
            if (director?.Ready ?? (scene is null || world.Scenes.ActiveScene.Name == scene))
            {
                // Kept from the first ready frame only; the initial -1 marks it as not yet set.
                if (sceneFirstFrameMs < 0)
                    sceneFirstFrameMs = ProcessAge.Milliseconds;
                // The 60th ready frame starts both clocks but is not itself recorded; the next
                // frame fills slot 0.
                if (++settled == Warmup)
                {
                    simulatedStart = world.Clock.UnscaledTime;
                    wallStart = Stopwatch.GetTimestamp();
                }
            }

            return;
        }

        total[count] = seconds * 1000;
        // Takes the time spent presenting out of the frame: 16 ms with 10 ms in present leaves 6
        // ms of work. Without a renderer nothing is subtracted, so work equals the whole frame.
        work[count] = (seconds - (renderer?.LastPresentSeconds ?? 0)) * 1000;
        allocated[count] = bytes;
        sceneMs[count] = (renderer?.LastSceneSeconds ?? 0) * 1000;
        uiMs[count] = (renderer?.LastUiSeconds ?? 0) * 1000;
        if (++count == frames)
        {
            Write();
            Done = true;
        }
    }

    private void Write()
    {
        var images = 0;
        var texts = 0;
        var items = world.Ui.BuildDrawList();
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].IsVisible)
                continue;
            // Whatever is not a Text counts as an image here, while WriteItems gives a kind only
            // to Text and Image graphics.
            if (items[i].Graphic is Text)
                texts++;
            else
                images++;
        }

        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", world.Scenes.ActiveScene.Name);
        json.WriteNumber("frames", frames);
        json.WriteNumber("sceneFirstFrameMs", Math.Round(sceneFirstFrameMs, 1));
        if (director is not null)
        {
            json.WriteString("case", director.Case.ToString());
            json.WriteNumber("menuInteractiveMs", Math.Round(director.MenuInteractiveMs, 1));
            json.WriteNumber("menuInteractiveGameSeconds", Math.Round(director.MenuInteractiveGameSeconds, 3));
            // Drive is null in cases that play no level, and these report false.
            json.WriteBoolean("driveFinished", director.Drive?.Finished ?? false);
        }

        var wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        json.WriteNumber("simulatedSeconds", Math.Round(world.Clock.UnscaledTime - simulatedStart, 3));
        json.WriteNumber("wallSeconds", Math.Round(wall, 3));
        // Shows how fast the game clock ran against real time: 30 simulated seconds in 10 real
        // ones gives 3.
        json.WriteNumber("simulatedPerWallSecond", Math.Round((world.Clock.UnscaledTime - simulatedStart) / wall, 2));
        Stats(json, "frameMs", total);
        Stats(json, "workMs", work);
        Stats(json, "sceneMs", sceneMs);
        Stats(json, "uiMs", uiMs);
        json.WriteNumber("allocBytesPerFrame", Math.Round(allocated.Average(), 1));
        json.WriteNumber("allocBytesMax", allocated.Max());
        json.WriteNumber("peakMiB", Math.Round(PeakMemory.MiB(), 1));
        json.WriteNumber("uiImages", images);
        json.WriteNumber("uiTexts", texts);
        json.WriteNumber("shapes", world.Shapes.Count);
        json.WriteNumber("particles", Particles());
        json.WriteBoolean("multisampled", renderer?.Multisampled ?? false);
        WriteItems(json, items);
        BenchFrame.Write(json, world);
        json.WriteEndObject();
    }

    private int Particles()
    {
        var count = 0;
        foreach (var emitter in world.Particles.Emitters)
            count += emitter.LiveCount;
        return count;
    }

    /// <summary>The drawn items' kinds and screen rectangles (and which picture, of what size, on a shared atlas page or not), so the floor can draw the same primitives.</summary>
    private void WriteItems(Utf8JsonWriter json, IReadOnlyList<UiDrawItem> items)
    {
        // Numbers pictures in order of first appearance, starting at 0, so items that show the
        // same picture carry the same id.
        var pictures = new Dictionary<Picture, int>();
        json.WriteStartArray("items");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsVisible)
                continue;
            var b = item.Bounds;
            json.WriteStartObject();
            json.WriteNumber("x", Math.Round(b.X, 1));
            json.WriteNumber("y", Math.Round(b.Y, 1));
            json.WriteNumber("w", Math.Round(b.Width, 1));
            json.WriteNumber("h", Math.Round(b.Height, 1));
            // Ratio of drawn width to layout width, used to bring font size and corner radius to
            // the drawn scale: a 200-wide rectangle drawn 100 wide gives 0.5, so a radius of 14 is
            // written as 7. A zero width falls back to 1 to avoid dividing by it.
            var scale = item.LayoutRect.Rect.Width > 0f ? item.Size.X / item.LayoutRect.Rect.Width : 1f;
            if (item.Graphic is Text text)
            {
                var layout = text.GetLayout(item.LayoutRect.Rect.Size, world.Ui.TextMeasurer);
                json.WriteString("kind", "text");
                json.WriteString("text", string.Join("\n", layout.Lines.Select(l => l.Text)));
                json.WriteNumber("size", Math.Round(layout.FontSize * scale, 1));
            }
            else if (item.Graphic is Image image)
            {
                json.WriteString("kind", image.Picture is null ? "solid" : "picture");
                json.WriteNumber("radius", Math.Round(image.CornerRadius * scale, 1));
                if (image.Picture is { } picture)
                {
                    if (!pictures.TryGetValue(picture, out var id))
                        pictures[picture] = id = pictures.Count;
                    json.WriteNumber("picture", id);
                    json.WriteNumber("pictureWidth", picture.Width);
                    json.WriteNumber("pictureHeight", picture.Height);
                    json.WriteBoolean("shared", PictureAtlas.Takes(picture));
                }
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private static void Stats(Utf8JsonWriter json, string name, double[] values)
    {
        // Sorts a copy, leaving the samples in frame order.
        var sorted = values.Order().ToArray();
        json.WriteStartObject(name);
        json.WriteNumber("mean", Math.Round(values.Average(), 3));
        json.WriteNumber("p50", Math.Round(sorted[sorted.Length / 2], 3));
        // The cast rounds the index down and keeps it inside the array: with 10 samples p99 is
        // index 9, the largest, and p50 is index 5, the upper of the two middle values.
        json.WriteNumber("p99", Math.Round(sorted[(int)(sorted.Length * 0.99)], 3));
        json.WriteEndObject();
    }
}
