using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;

namespace Parkline.Bench;

/// <summary>Frames of a driving level while its scripted drive plays: the car, nitro, triggers, camera and countdown all run.</summary>
internal static class LevelBench
{
    public static World Build(int level, LevelLoader? loader = null)
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        var world = new World();
        loader ??= new LevelLoader();
        LevelBuilder.Build(world, level, new LevelScreens(), loader);
        var script = loader.LoadDrive(level, world.Log) ?? new DriveScript();
        world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = script });
        return world;
    }

    /// <summary>Each of <paramref name="frames"/> frames timed on its own, after a warm-up drive of one second.</summary>
    public static double[] FrameTimes(int level, int frames)
    {
        var world = Build(level);
        world.StepFrames(60);
        return Measure.EachCall(() => world.Step(Scenes.Frame), frames);
    }

    /// <summary>Bytes allocated per frame over <paramref name="frames"/> frames of the drive, after a warm-up second.</summary>
    public static double BytesPerFrame(int level, int frames)
    {
        var world = Build(level);
        world.StepFrames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            world.Step(Scenes.Frame);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
