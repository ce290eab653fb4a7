using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests;

/// <summary>Worlds for the game's tests: each starts a fresh process, with every process-wide instance forgotten.</summary>
internal static class TestWorld
{
    public static World Fresh(WorldOptions? options = null)
    {
        ProcessWide.ResetAll();
        return new World(options);
    }
}
