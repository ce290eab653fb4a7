using Parkline.Game.Profile;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;

namespace Parkline.Game.Tests.Profile;

/// <summary>A fresh world with a simulated clock and an in-memory store, and a forgotten profile.</summary>
internal sealed class ProfileTestWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public ProfileTestWorld(MemoryKeyValueStore? store = null)
    {
        Clock = new SimulatedClockSource(Start);
        Store = store ?? new MemoryKeyValueStore();
        World = TestWorld.Fresh(new WorldOptions { Clock = Clock, Store = Store });
        BrawnManager.Reset();
    }

    public SimulatedClockSource Clock { get; }

    public MemoryKeyValueStore Store { get; }

    public World World { get; }

    public static BrawnManager Profile => BrawnManager.Instance;

    /// <summary>Ends this run of the app and starts another on the same store, <paramref name="away"/> later on the wall clock.</summary>
    public ProfileTestWorld Reopen(TimeSpan away)
    {
        var next = new ProfileTestWorld(Store);
        next.Clock.SetLocalNow(Clock.LocalNow + away);
        return next;
    }
}
