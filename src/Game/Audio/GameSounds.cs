using Parkline.Game.Audio.Synth;
using Parkline.Platform.Audio;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Audio;

/// <summary>
/// Registers the game's synthesised sounds under their resource paths. The background tune takes
/// longest, so it renders on a worker task from the start and its first load waits for it; the
/// short effects render on first load.
/// </summary>
public static class GameSounds
{
    public static readonly IReadOnlyList<string> Paths =
        ["Sounds/BGM", "Sounds/Button", "Sounds/Win", "Sounds/Lost", "Sounds/FDBtn", "Sounds/CarStart", "Sounds/jump"];

    public static void Register(World world)
    {
        var tune = Task.Run(BackgroundTune.Render);
        world.Resources.RegisterLazy("Sounds/BGM", () => tune.GetAwaiter().GetResult());
        Register(world, "Sounds/Button", Effects.Click);
        Register(world, "Sounds/Win", Jingles.Win);
        Register(world, "Sounds/Lost", Jingles.Lost);
        Register(world, "Sounds/FDBtn", Effects.Pop);
        Register(world, "Sounds/CarStart", EngineStart.Render);
        Register(world, "Sounds/jump", Effects.Jump);
    }

    private static void Register(World world, string path, Func<AudioClip> make) => world.Resources.RegisterLazy(path, make);
}
