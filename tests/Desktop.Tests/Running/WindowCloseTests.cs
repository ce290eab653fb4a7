using Parkline.Game.Bridge;
using Parkline.Game.DevHost;
using Parkline.Platform.Host;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Running;

namespace Parkline.Desktop.Tests.Running;

/// <summary>
/// The game reaches its world through <see cref="World.Current"/>, which a world made by a test running
/// at the same time would replace: these tests run alone.
/// </summary>
[CollectionDefinition(nameof(GameWorldCollection), DisableParallelization = true)]
public sealed class GameWorldCollection;

/// <summary>Closing the window asks the host to quit, with the store flushed first, and always ends the loop.</summary>
[Collection(nameof(GameWorldCollection))]
public sealed class WindowCloseTests
{
    private readonly MemoryKeyValueStore store = new();
    private readonly World world;

    public WindowCloseTests() =>
        world = new World(new WorldOptions { Clock = new SimulatedClockSource(new DateTime(2026, 1, 1)), Store = store });

    [Fact]
    public void The_development_host_closes_the_window_with_the_store_flushed()
    {
        DevelopmentHost.Create(world, new DevelopmentHostOptions { ShowOverlay = false });
        world.Store.SetInt("TestCoins", 5);
        var surface = new ClosingSurface();

        Loop(surface, TimeSpan.FromSeconds(10)).Run();

        Assert.True(world.QuitRequested);
        Assert.Equal(0, surface.Frames);
        Assert.Single(world.Host.Calls, c => c.Method == "ADShowQuit");
        Assert.True(store.FlushCount >= 1);
    }

    [Fact]
    public void A_host_that_does_not_quit_is_asked_once_and_the_loop_ends_after_the_grace_time()
    {
        var host = new SilentHost(store);
        world.Host.Activity = host;

        Loop(new ClosingSurface(), TimeSpan.FromMilliseconds(50)).Run();

        Assert.True(world.QuitRequested);
        Assert.Equal([1], host.FlushesAtQuit);
    }

    private GameLoop Loop(IGameSurface surface, TimeSpan grace) =>
        new(world, surface, null, null) { OnCloseRequested = () => WindowQuit.Request(world), CloseGrace = grace };

    /// <summary>A window whose close button stays pressed from the first frame on.</summary>
    private sealed class ClosingSurface : IGameSurface
    {
        public int Frames { get; private set; }

        public bool CloseRequested => true;

        public void BeforeFrame() => Frames++;

        public void Present()
        {
        }

        public void RequestScreenshot(string file)
        {
        }
    }

    /// <summary>Accepts "ADShowQuit" and stays, noting how often the store had been flushed by then.</summary>
    private sealed class SilentHost(MemoryKeyValueStore store) : IHostActivity
    {
        public List<int> FlushesAtQuit { get; } = [];

        public bool Call(string method, string parameter)
        {
            if (method == "ADShowQuit")
                FlushesAtQuit.Add(store.FlushCount);
            return true;
        }
    }
}
