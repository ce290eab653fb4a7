using System.Diagnostics;
using Parkline.Automation;
using Parkline.Platform.Runtime;

namespace Parkline.Running;

/// <summary>
/// Runs a session's frames until something asks to quit: on the real clock at the frame rate,
/// or, under the automation driver, only when a request steps it (requests are served before
/// the first frame too). A window keeps being drawn while the driver waits.
/// </summary>
public sealed class GameLoop
{
    private readonly World world;
    private readonly IGameSurface? surface;
    private readonly AutomationServer? server;
    private readonly AutomationDriver? driver;
    private bool screenshotRequested;
    private int ran;
    private bool closeAsked;
    private bool closing;
    private long closeAskedAt;

    public GameLoop(World world, IGameSurface? surface, AutomationServer? server, AutomationDriver? driver)
    {
        this.world = world;
        this.surface = surface;
        this.server = server;
        this.driver = driver;
    }

    /// <summary>Stop after this many frames of this loop (--frames).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>
    /// Each frame moves the world's simulated clock by <see cref="FrameSeconds"/> and the next
    /// follows at once (headless --frames runs measure how fast the game simulates).
    /// </summary>
    public bool Unpaced { get; init; }

    /// <summary>The simulated length of one unpaced frame.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>With <see cref="FrameLimit"/>: write the last frame here.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Measures frames for the window benchmark; the loop ends when it is done.</summary>
    public BenchRecorder? Bench { get; init; }

    /// <summary>Takes a benchmark run to its case after each frame.</summary>
    public BenchDirector? Director { get; init; }

    /// <summary>
    /// What closing the window does: the game asks its host to quit (and the host ends the loop).
    /// Without it, or when the loop is still running <see cref="CloseGrace"/> later, or when the
    /// window is closed again, the loop ends by itself, so a close button always closes.
    /// </summary>
    public Action? OnCloseRequested { get; init; }

    /// <summary>How long a close waits for the host to quit.</summary>
    public TimeSpan CloseGrace { get; init; } = TimeSpan.FromSeconds(3);

    public void Run()
    {
        var pacer = surface is null && !Unpaced ? new FramePacer(60) : null;
        while (!world.QuitRequested)
        {
            // A close is one press of the close button, however many frames the window reports it.
            var closeNow = surface is not null && surface.CloseRequested;
            if (closeNow && !closing)
                Close();
            closing = closeNow;
            if (closeAsked && !world.QuitRequested && Stopwatch.GetElapsedTime(closeAskedAt) >= CloseGrace)
            {
                world.Log.Warning("the host did not quit within " + CloseGrace.TotalSeconds + " s of the window closing: quitting");
                world.Quit();
            }

            if (world.QuitRequested)
                break;

            if (server is not null && driver is not null)
            {
                Serve(server, driver);
                continue;
            }

            if (FrameLimit is { } limit && ScreenshotFile is not null && !screenshotRequested && ran + 1 >= limit)
            {
                surface?.RequestScreenshot(ScreenshotFile);
                screenshotRequested = true;
            }

            surface?.BeforeFrame();
            Bench?.BeforeFrame();
            if (Unpaced)
                world.Step(FrameSeconds);
            else
                world.RunFrame();
            Director?.AfterFrame();
            Bench?.AfterFrame();
            if (Bench?.Done == true)
                break;
            if (FrameLimit is { } max && ++ran >= max)
                break;
            pacer?.Wait();
        }
    }

    private void Close()
    {
        if (OnCloseRequested is null || closeAsked)
        {
            world.Quit();
            return;
        }

        closeAsked = true;
        closeAskedAt = Stopwatch.GetTimestamp();
        OnCloseRequested();
    }

    private void Serve(AutomationServer server, AutomationDriver driver)
    {
        if (driver.FramesStepped == 0 && world.Clock.FrameCount == 0)
            world.Log.Flush();
        var stepped = driver.FramesStepped;
        var wait = surface is null ? TimeSpan.FromMilliseconds(200) : TimeSpan.FromMilliseconds(16);
        if (server.TryTake(out var link, wait))
        {
            if (server.InputClosed && link.Line.Length == 0)
            {
                world.Quit();
                return;
            }

            link.Reply(driver.Handle(link.Line));

            // Lines a request wrote (or the start-up wrote) reach the console and the file even while no frame runs.
            world.Log.Flush();
        }

        if (surface is not null && driver.FramesStepped == stepped && !world.QuitRequested)
            surface.Present();
    }
}
