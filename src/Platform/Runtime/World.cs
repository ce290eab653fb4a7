using Parkline.Platform.Audio;
using Parkline.Platform.Cameras;
using Parkline.Platform.Host;
using Parkline.Platform.Input;
using Parkline.Platform.Logging;
using Parkline.Platform.Particles;
using Parkline.Platform.Physics;
using Parkline.Platform.Randomness;
using Parkline.Platform.Rendering;
using Parkline.Platform.Resources;
using Parkline.Platform.Scenes;
using Parkline.Platform.Scheduling;
using Parkline.Platform.Shapes;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Platform.Runtime;

/// <summary>
/// One running game: its clock, scenes, objects and services, and the frame loop that drives
/// them. The window, the headless mode and the tests all run a world the same way.
/// </summary>
public sealed partial class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        if (options.LogToConsole)
            Log.AddSink(new TextLogSink(Console.Out, ownsWriter: false));
        DataFolder = options.DataFolder;
        Clock = new GameClock(options.Clock ?? new SimulatedClockSource());
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? new MemoryKeyValueStore();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(Clock, Log);
        Scenes = new SceneDirector(this);
        Resources = new ResourceLibrary();
        Host = new HostBridge(Log);
        MainThread = new MainThreadQueue(Log);
        Input = new InputSystem(Clock, Log);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        Shapes = new ShapeSet();
        Cameras = new CameraSet();
        Particles = new ParticleSet();
        Tweens = new TweenEngine(this);
        Audio = new AudioSystem(this);
        lastClockReading = Clock.Source.Now;
        Current = this;
    }

    /// <summary>
    /// The world that runs now. Game-wide singletons (the profile, the audio manager) reach the
    /// store and the log through it; the newest world wins.
    /// </summary>
    public static World? Current { get; private set; }

    public Log Log { get; }

    public GameClock Clock { get; }

    public GameRandom Random { get; }

    public IKeyValueStore Store { get; }

    public string? DataFolder { get; }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public SceneDirector Scenes { get; }

    public ResourceLibrary Resources { get; }

    public HostBridge Host { get; }

    public MainThreadQueue MainThread { get; }

    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Shapes to draw.</summary>
    public ShapeSet Shapes { get; }

    /// <summary>Cameras to draw through; <see cref="CameraSet.Main"/> is the main one.</summary>
    public CameraSet Cameras { get; }

    /// <summary>Particle emitters to draw.</summary>
    public ParticleSet Particles { get; }

    public TweenEngine Tweens { get; }

    public AudioSystem Audio { get; }

    /// <summary>Draws each frame; null in headless runs.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Set once something asked the game to end (window closed, host quit, automation quit).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the loop to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this world the current one (tests that juggle several worlds).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Leaves the process with no current world (tests of what runs before or after every world).</summary>
    public static void ForgetCurrent() => Current = null;

    /// <summary>Flushes the store and the log; called on exit.</summary>
    public void Shutdown()
    {
        try
        {
            Store.Flush();
        }
        catch (Exception e)
        {
            Log.Error("store flush failed on exit", e);
        }

        Log.Flush();
    }
}
