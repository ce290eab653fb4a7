using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Running;

namespace Parkline.Desktop.Tests.Running;

/// <summary>A headless --frames run steps the simulated clock one 1/60 s frame at a time, without waiting for the real one.</summary>
[Collection(nameof(GameWorldCollection))]
public sealed class UnpacedLoopTests
{
    [Fact]
    public void Each_frame_moves_the_simulated_clock_by_one_sixtieth_of_a_second()
    {
        var clock = new SimulatedClockSource(new DateTime(2026, 1, 1));
        var world = new World(new WorldOptions { Clock = clock, Store = new MemoryKeyValueStore() });

        new GameLoop(world, null, null, null) { FrameLimit = 600, Unpaced = true }.Run();

        Assert.Equal(600, world.Clock.FrameCount);
        Assert.Equal(10.0, clock.Now, 6);
        Assert.Equal(10.0, world.Clock.UnscaledTime, 4);
    }
}
