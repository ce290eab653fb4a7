using Parkline.Game.Audio.Synth;

namespace Parkline.Game.Audio;

/// <summary>
/// Registers the game's synthesised sounds under their resource paths. The background tune takes
/// longest, so its samples render on a worker task from <see cref="Prepare"/> (or when a sound
/// device first reads them, which then waits for them; a silent run never renders them); the short
/// effects render on first load. The clips are made once per process and shared
/// by every world, so worlds created one after another (tests, restarts) cost nothing more.
/// </summary>
public static class GameSounds
{
    public static readonly IReadOnlyList<string> Paths =
        ["Sounds/BGM", "Sounds/Button", "Sounds/Win", "Sounds/Lost", "Sounds/FDBtn", "Sounds/CarStart", "Sounds/jump",
        "Sounds/Engine", "Sounds/Squeal", "Sounds/Thud", "Sounds/Chime", "Sounds/Tick", WheelTick, Prize, Coins];

    /// <summary>The lucky wheel's pointer passing a segment.</summary>
    public const string WheelTick = "Sounds/WheelTick";

    /// <summary>A reward being shown.</summary>
    public const string Prize = "Sounds/Prize";

    /// <summary>Coins flying to the counter: a run of bright clinks.</summary>
    public const string Coins = "Sounds/Coins";

    private static readonly AudioClip Tune = new("BGM", BackgroundTune.SampleCount, () => BackgroundTune.Render().Samples);
    private static readonly Lazy<Task> TuneRendering = new(() => Task.Run(() => Tune.Samples));
    private static readonly Lazy<AudioClip> Click = new(Effects.Click);
    private static readonly Lazy<AudioClip> Win = new(Jingles.Win);
    private static readonly Lazy<AudioClip> Lost = new(Jingles.Lost);
    private static readonly Lazy<AudioClip> Pop = new(Effects.Pop);
    private static readonly Lazy<AudioClip> CarStart = new(EngineStart.Render);
    private static readonly Lazy<AudioClip> Jump = new(Effects.Jump);
    private static readonly Lazy<AudioClip> Engine = new(DrivingSounds.Engine);
    private static readonly Lazy<AudioClip> Squeal = new(DrivingSounds.Squeal);
    private static readonly Lazy<AudioClip> Thud = new(DrivingSounds.Thud);
    private static readonly Lazy<AudioClip> Chime = new(DrivingSounds.Chime);
    private static readonly Lazy<AudioClip> Tick = new(DrivingSounds.Tick);
    private static readonly Lazy<AudioClip> WheelTickClip = new(Effects.WheelTick);
    private static readonly Lazy<AudioClip> PrizeClip = new(Effects.Prize);
    private static readonly Lazy<AudioClip> CoinsClip = new(Effects.Coins);

    /// <summary>Starts rendering the background tune on a worker task, ahead of its first load by a sound device.</summary>
    public static void Prepare() => _ = TuneRendering.Value;

    public static void Register(World world)
    {
        world.Resources.RegisterLazy("Sounds/BGM", () => Tune);
        world.Resources.RegisterLazy("Sounds/Button", () => Click.Value);
        world.Resources.RegisterLazy("Sounds/Win", () => Win.Value);
        world.Resources.RegisterLazy("Sounds/Lost", () => Lost.Value);
        world.Resources.RegisterLazy("Sounds/FDBtn", () => Pop.Value);
        world.Resources.RegisterLazy("Sounds/CarStart", () => CarStart.Value);
        world.Resources.RegisterLazy("Sounds/jump", () => Jump.Value);
        world.Resources.RegisterLazy("Sounds/Engine", () => Engine.Value);
        world.Resources.RegisterLazy("Sounds/Squeal", () => Squeal.Value);
        world.Resources.RegisterLazy("Sounds/Thud", () => Thud.Value);
        world.Resources.RegisterLazy("Sounds/Chime", () => Chime.Value);
        world.Resources.RegisterLazy("Sounds/Tick", () => Tick.Value);
        world.Resources.RegisterLazy(WheelTick, () => WheelTickClip.Value);
        world.Resources.RegisterLazy(Prize, () => PrizeClip.Value);
        world.Resources.RegisterLazy(Coins, () => CoinsClip.Value);
    }
}
