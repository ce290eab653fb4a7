using Parkline.Game.Lang;

namespace Parkline.Startup;

/// <summary>Everything the command line chose.</summary>
public sealed record AppOptions
{
    public string? DataDir { get; init; }

    public Language? Language { get; init; }

    public string? ChannelFile { get; init; }

    public HostKind Host { get; init; } = HostKind.Dev;

    /// <summary>The external host's endpoint when <see cref="Host"/> is <see cref="HostKind.External"/>.</summary>
    public Endpoint? HostEndpoint { get; init; }

    public VideoAnswer Video { get; init; } = VideoAnswer.Success;

    public Endpoint? Automation { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    /// <summary>A headless run with <see cref="Frames"/> keeps to the real clock instead of running as fast as it can.</summary>
    public bool Realtime { get; init; }

    /// <summary>
    /// The run steps a simulated clock by one 1/60 s frame at a time, as fast as the machine
    /// allows: headless with a frame count, unless real time was asked for.
    /// </summary>
    public bool Unpaced => Headless && Frames is not null && !Realtime && Automation is null;

    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    public bool Dev { get; init; }

    public string? Font { get; init; }

    /// <summary>--msaa on|off: multisampling asked for, over the stored choice; null leaves it to them.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Benchmark output file (hidden option used by the window benchmark).</summary>
    public string? BenchOut { get; init; }

    /// <summary>Scene the benchmark waits for before measuring.</summary>
    public string? BenchScene { get; init; }

    /// <summary>What the benchmark run measures, reached through the game's own flow (hidden --bench-case).</summary>
    public BenchCase? BenchCase { get; init; }

    /// <summary>Frames the benchmark measures.</summary>
    public int BenchFrames { get; init; } = 300;

    /// <summary>A developer-only scene to load in place of the game's first scene.</summary>
    public string? Scene { get; init; }
}
