using System.Runtime.InteropServices;
using Parkline.Automation;
using Parkline.Desktop.Windowing;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Startup;

namespace Parkline.Running;

/// <summary>Starts the game as the options say: window or headless, with or without the automation driver.</summary>
public static class Launcher
{
    /// <summary>Exit status when the game could not start (no display, a missing host).</summary>
    public const int StartFailed = 1;

    public static int Run(AppOptions options, TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        if (!options.Headless && !DisplayProbe.HasDisplay(out var reason))
        {
            stderr.WriteLine("parkline: " + reason);
            return StartFailed;
        }

        // Standard output carries the protocol when a JSON-lines peer uses it; the log goes to standard error then.
        var stdioTaken = options.Automation?.IsStdio == true || options.HostEndpoint?.IsStdio == true;
        if (stdioTaken)
            stdout = ProtocolOutput.Reserve();
        // The window opens on the main thread while the session (store, game content) is made on
        // another: both take a good part of the start-up time.
        DesktopWindow? window = null;
        var early = new Log();
        var pending = Task.Run(() =>
        {
            var made = GameSession.Create(options, stdioTaken ? stderr : stdout, stdin, stdout);

            // Off the automation driver, the first frame (which builds the first scene) runs here
            // too, before anything is drawn; under the driver nothing runs until it is told.
            if (!options.Headless && options.Automation is null)
                made.World.Step(0);
            return made;
        });
        try
        {
            if (!options.Headless)
                window = DesktopWindow.Open(Settings(options, early), early);
            GameSession session;
            try
            {
                session = pending.GetAwaiter().GetResult();
            }
            catch (StartupException e)
            {
                stderr.WriteLine("parkline: " + e.Message);
                return StartFailed;
            }

            foreach (var line in early.Since(0))
                session.World.Log.Write(line.Level, line.Text);
            using (session)
                return RunSession(session, window, stdin, stdout);
        }
        catch (StartupException e)
        {
            stderr.WriteLine("parkline: " + e.Message);
            return StartFailed;
        }
        finally
        {
            window?.Dispose();
        }
    }

    /// <summary>
    /// How the window opens: where and how big it was last time, except under the automation
    /// driver, whose sessions always see the same 1280 by 720 window and leave no placement behind.
    /// </summary>
    private static WindowSettings Settings(AppOptions options, Log log)
    {
        var settings = new WindowSettings
        {
            FontFile = options.Font,
            DevOverlay = options.Dev,
            Multisampling = options.Msaa,
            Icon = Task.Run(() => Parkline.Game.Content.Pictures.GamePictures.Emblem(128)),
            VSync = options.Automation is null && options.BenchOut is null,
        };
        if (options.Automation is not null)
            return settings;
        var folder = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var graphics = GraphicsFile.Load(folder, log);
        return settings with
        {
            Placement = WindowPlacement.Load(folder, log),
            PlacementFolder = folder,
            Multisampling = options.Msaa ?? graphics.Antialiasing,
            KnownRenderer = graphics.Renderer,
        };
    }

    private static AutomationServer StartAutomation(Endpoint endpoint, World world, TextReader stdin, TextWriter stdout)
    {
        try
        {
            return AutomationServer.Start(endpoint, world.Log, stdin, stdout);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            throw new StartupException("--automation " + endpoint + ": cannot listen (" + e.Message + ")");
        }
    }

    private static int RunSession(GameSession session, DesktopWindow? window, TextReader stdin, TextWriter stdout)
    {
        var world = session.World;
        using var quitOnSignal = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; world.Quit(); });
        using var quitOnInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; world.Quit(); });
        var options = session.Options;
        AutomationServer? server = null;
        try
        {
            WindowSurface? surface = null;
            if (window is not null)
            {
                window.Attach(world);
                surface = new WindowSurface(window, world);
                if (options.Automation is not null)
                    window.SetFrameRate(0);
                else if (options.BenchOut is null)
                    surface.Idle = new IdleRate(window, world);
            }

            AutomationDriver? driver = null;
            if (options.Automation is { } endpoint)
            {
                server = StartAutomation(endpoint, world, stdin, stdout);
                driver = new AutomationDriver(world, surface);
            }

            var director = options.BenchCase is { } benchCase ? new BenchDirector(world, benchCase) : null;
            BenchRecorder? bench = null;
            if (options.BenchOut is not null)
            {
                window?.SetFrameRate(0);
                bench = new BenchRecorder(world, window?.Renderer, options.BenchOut, options.BenchScene, options.BenchFrames, director);
            }

            new GameLoop(world, surface, server, driver)
            {
                FrameLimit = options.Frames,
                Unpaced = options.Unpaced,
                ScreenshotFile = options.Screenshot,
                Bench = bench,
                Director = director,
                OnCloseRequested = () => Parkline.Game.Bridge.WindowQuit.Request(world),
            }.Run();
            world.Log.Info("Parkline quits after " + world.Clock.FrameCount + " frames");
            return 0;
        }
        finally
        {
            if (window is not null && options.Automation is null)
                GraphicsChoice.Keep(session, window);
            server?.Dispose();
            window?.Detach(world);
        }
    }
}
