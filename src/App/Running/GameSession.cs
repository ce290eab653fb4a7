/*
 * Builds everything a run needs in Create and takes it down in Dispose. Create claims the data
 * folder, opens the log and the store, makes the world on top of them, connects the chosen host
 * and only then installs the game. What has to be closed goes into one list in the order it was
 * opened, and Dispose walks that list backwards once the world has shut down. Launcher calls
 * Create on a background task while the window opens, and turns a StartupException into a message
 * and a failed exit status.
 */
using System.Globalization;
using System.Net.Sockets;
using Parkline.Game;
using Parkline.Game.DevHost;
using Parkline.Game.Flow;
using Parkline.Platform.Host;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Startup;

namespace Parkline.Running;

/// <summary>
/// The composition root: makes the world from the options (clock, store, seed, data folder, log
/// sinks), connects the host and installs the game. Disposing flushes the store and the log.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>
    /// Holds the instance lock, log file, store and, for the Dev and External kinds, the host. The
    /// order of adding decides the order of closing.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    private GameSession(AppOptions options, World world, string dataFolder)
    {
        Options = options;
        World = world;
        DataFolder = dataFolder;
    }

    public AppOptions Options { get; }

    public World World { get; }

    public string DataFolder { get; }

    /// <summary>True when the automation driver steps the world on a simulated clock.</summary>
    public bool Simulated => Options.Automation is not null;

    /// <summary>
    /// Builds the session. <paramref name="console"/> receives the log as well as the file (standard
    /// error when standard output carries a protocol).
    /// </summary>
    public static GameSession Create(AppOptions options, TextWriter console, TextReader? stdin = null, TextWriter? stdout = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var folder = DataFolders.Resolve(options.DataDir, environment);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException("the data folder " + folder + " cannot be used: " + e.Message);
        }

        // Taken before the log file and the store are opened, so a second game stops here without
        // touching them. Null means another game has the folder; a lock that is not Held means no
        // lock file could be kept there, which only earns a warning below.
        var instance = InstanceLock.TryAcquire(folder) ??
            throw new StartupException("another Parkline is already running with the data folder " + folder + " (one game per data folder; give this one its own with --data-dir)");
        // Without a chosen seed each run takes one from the tick count; it is logged below, so the
        // same seed can be asked for again.
        var seed = options.Seed ?? Environment.TickCount;
        // Automation and unpaced runs advance time by the steps they are given, not by the wall
        // clock; simulated time starts from the current local time.
        IClockSource clock = options.Automation is not null || options.Unpaced ? new SimulatedClockSource(DateTime.Now) : new RealClockSource();
        var log = new Log();
        // The console writer belongs to the caller, so the sink must not close it.
        log.AddSink(new TextLogSink(console, ownsWriter: false));
        var logFile = new FileLogSink(Path.Combine(folder, FileLogSink.DefaultFileName));
        log.AddSink(logFile);
        var store = SqliteKeyValueStore.InFolder(folder, log);
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Store = store,
            Log = log,
            Seed = seed,
            DataFolder = folder,
        });
        var session = new GameSession(options, world, folder);
        session.owned.Add(instance);
        session.owned.Add(logFile);
        session.owned.Add(store);
        world.Log.Info("Parkline " + AppVersion.Text + ", data folder " + folder + ", seed " + seed);
        if (!instance.Held)
            world.Log.Warning("the data folder " + folder + " cannot hold a lock file; a second game on it would not be stopped");
        // Subscribed before the game is installed, so that the first scene load is logged too.
        world.Scenes.SceneLoaded += scene => world.Log.Info("scene loaded: " + scene.Name);
        session.ConnectHost(stdin ?? Console.In, stdout ?? Console.Out);
        GameBootstrap.Install(world, new GameOptions { Language = options.Language, Dev = options.Dev });
        // Comes after the install because the developer scene takes the place of the game's first
        // scene. An unknown name only logs an error, and the game's own scene stays.
        if (options.Scene is not null)
            DevScenes.Load(world, options.Scene);
        return session;
    }

    public void Dispose()
    {
        // The world goes first, while the store, the log file and the hosts it may still use are
        // open. The instance lock, added first, is released last, so no other game can enter the
        // folder before the store is closed.
        World.Shutdown();
        // Last made, first closed: hosts, then the store, then the log file that records both.
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
    }

    private JsonLinesHost ConnectExternalHost(Endpoint endpoint, TextReader stdin, TextWriter stdout)
    {
        // Only one peer can use the standard streams, so this host is attached directly; the other
        // branch listens on the endpoint's address and port.
        if (endpoint.IsStdio)
        {
            var host = new JsonLinesHost(World, stdin, stdout);
            World.Host.Activity = host;
            return host;
        }

        try
        {
            return JsonLinesHost.Tcp(World, endpoint.Address + ":" + endpoint.Port.ToString(CultureInfo.InvariantCulture));
        }
        catch (SocketException e)
        {
            // A port that cannot be opened becomes a start-up error, which Launcher reports
            // without a stack trace.
            throw new StartupException("--host " + endpoint + ": cannot listen (" + e.Message + ")");
        }
    }

    private void ConnectHost(TextReader stdin, TextWriter stdout)
    {
        switch (Options.Host)
        {
            case HostKind.Automation:
                World.Host.Activity = new RecordingHost();
                break;
            case HostKind.Dev:
                // Any video answer other than Fail or Ask counts as Success.
                owned.Add(DevelopmentHost.Create(World, new DevelopmentHostOptions
                {
                    ChannelFile = Options.ChannelFile,
                    VideoAnswer = Options.Video switch { VideoAnswer.Fail => DevVideoAnswer.Fail, VideoAnswer.Ask => DevVideoAnswer.Ask, _ => DevVideoAnswer.Success },
                }));
                break;
            case HostKind.External:
                // Relies on the options carrying an endpoint whenever the kind is External; the
                // null-forgiving mark checks nothing at run time.
                owned.Add(ConnectExternalHost(Options.HostEndpoint!, stdin, stdout));
                break;
        }
    }
}
