using System.Diagnostics;
using System.Numerics;
using Parkline.Desktop.Fonts;
using Parkline.Platform.Logging;
using Parkline.Platform.Rendering;
using Parkline.Platform.Runtime;
using Raylib_cs;
using Parkline.Platform.Time;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws one frame: the 3D world of the scene, then the UI tree in drawing order on top, then
/// the developer overlay. A requested screenshot is read back before the frame is shown.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private static readonly Color Background = new(24, 28, 38, 255);
    private readonly FontLibrary fonts;
    private readonly PictureTextures textures = new();
    private readonly SmoothCorners corners = new();
    private readonly ScenePainter scene = new();
    private readonly UiPainter ui;
    private string? screenshotFile;

    public RaylibRenderer(FontLibrary fonts, Log log)
    {
        this.fonts = fonts;
        Log = log;
        ui = new UiPainter(fonts, textures, corners);
    }

    public UiPainter Ui => ui;

    /// <summary>Where screenshot and first-frame lines go.</summary>
    public Log Log { get; set; }

    public ScenePainter Scene => scene;

    /// <summary>Show frame time and object counts in a corner.</summary>
    public bool DevOverlay { get; set; }

    /// <summary>The window was opened with multisampling.</summary>
    public bool Multisampled { get; init; }

    /// <summary>Extra drawing after the UI (tests, tools); runs inside the frame.</summary>
    public event Action<FontLibrary>? Overlay;

    public FontLibrary Fonts => fonts;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Writes the next drawn frame to <paramref name="file"/> as PNG.</summary>
    public void RequestScreenshot(string file) => screenshotFile = file;

    /// <summary>Seconds the last frame spent building its drawing (our code and the library's batching).</summary>
    public double LastDrawSeconds { get; private set; }

    /// <summary>Seconds the last frame spent on the 3D pass (including the GL calls it made).</summary>
    public double LastSceneSeconds { get; private set; }

    /// <summary>Seconds the last frame spent drawing the UI.</summary>
    public double LastUiSeconds { get; private set; }

    /// <summary>Seconds the last frame spent handing the drawing to the GPU and presenting it.</summary>
    public double LastPresentSeconds { get; private set; }

    public void Render(World world)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        var camera = ScenePainter.ViewCamera(world);
        if (camera is null)
        {
            Raylib.ClearBackground(Background);
        }
        else
        {
            var c = camera.ClearColor;
            Raylib.ClearBackground(UiPainter.ToRaylib(new Platform.UI.Color(c.X, c.Y, c.Z, 1f)));
            scene.Draw(world, camera);
        }

        var uiStart = Stopwatch.GetTimestamp();
        LastSceneSeconds = Stopwatch.GetElapsedTime(start, uiStart).TotalSeconds;
        ui.Draw(world);
        LastUiSeconds = Stopwatch.GetElapsedTime(uiStart).TotalSeconds;
        Overlay?.Invoke(fonts);
        if (DevOverlay)
            DrawDevOverlay(world);
        if (screenshotFile is not null)
            WriteScreenshot(screenshotFile);
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start, drawn).TotalSeconds;
        LastPresentSeconds = Stopwatch.GetElapsedTime(drawn).TotalSeconds;
        textures.Sweep();
        if (FramesDrawn++ == 0)
            Log.Info("first frame drawn, " + (int)ProcessAge.Milliseconds + " ms after start");
    }

    public void Dispose()
    {
        textures.Dispose();
        corners.Dispose();
        scene.Dispose();
    }

    private void DrawDevOverlay(World world)
    {
        var text = "FPS " + Raylib.GetFPS() + "  frame " + world.Clock.FrameCount + "  scene " + world.Scenes.ActiveScene.Name
            + "  ui " + ui.ItemsDrawn + "  shapes " + scene.ShapesDrawn + "  glyphs " + fonts.CachedGlyphs;
        fonts.Draw(text, new Vector2(8, 8), 18, Color.RayWhite);
    }

    private void WriteScreenshot(string file)
    {
        screenshotFile = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, file))
                Log.Error("screenshot could not be written to " + file);
            else
                Log.Info("screenshot written to " + file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
