using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;

namespace Parkline.Platform.Runtime;

/// <summary>What a world is made from; every part has a headless default.</summary>
public sealed class WorldOptions
{
    /// <summary>The clock the loop reads; a simulated clock when none is given.</summary>
    public IClockSource? Clock { get; init; }

    /// <summary>The key-value store; an in-memory store when none is given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>The log; a new one when none is given. Pass one in to share it with services made before the world (the store).</summary>
    public Log? Log { get; init; }

    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Folder for files the game writes (save file, log); none for pure in-memory runs.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Also write log lines to standard output.</summary>
    public bool LogToConsole { get; init; }
}
