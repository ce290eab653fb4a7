/*
 * Plays key scripts on built levels without a display and reports whether they win. Open prepares
 * a level, Play runs a script in it to the end, and DriveRecorder uses both to find new drives.
 * Other tests check that garage vehicles can win with the stored drives and that level 1 needs no
 * steering. Managers are static, so they are reset before a level is built.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>Scripted key drives played on headless levels, and the recorder of the kept drives.</summary>
public class LevelDriveTests
{
    public static TheoryData<int> AllLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>
    /// One frame always runs, so the controller has started the level on return. The phase adds
    /// frames before the driver exists, which shifts the keys against the countdown and whatever
    /// else already moves.
    /// </summary>
    internal static (World World, LevelScene Scene, LevelScreens Screens) Open(int level, int phase)
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        var world = TestWorld.Fresh();
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, level, screens);
        world.StepFrames(1 + phase);
        return (world, scene, screens);
    }

    /// <summary>Plays <paramref name="script"/> from <paramref name="phase"/> frames after the level's first; the time left on a win, else null.</summary>
    internal static float? Play(int level, DriveScript script, int phase)
    {
        var (world, scene, screens) = Open(level, phase);
        world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = script });
        var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScript.FrameLength);
        // A win needs exactly one win panel and no loss panel. Running into the frame cap, five
        // seconds past the limit, shows neither and also gives null.
        return (screens.WinShown, screens.LostShown) == (1, 0) ? scene.Controller.LevelTime : null;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 4)]
    [InlineData(10, 8)]
    public void A_garage_vehicle_wins_with_the_same_drive_as_the_default_car(int level, int vehicle)
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        var world = new World();
        // The vehicle must be stored before Build reads it, so this test sets up its world itself
        // instead of calling Open, which builds at once.
        world.Store.SetInt(BrawnManager.SaveCurrentBike, vehicle);
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, level, screens);
        world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = new LevelLoader().LoadDrive(level, world.Log)! });
        var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScript.FrameLength);

        Assert.NotNull(scene.Car.Transform.Find("BikeModel" + vehicle));
        Assert.Equal(1, screens.WinShown);
    }

    [Fact]
    public void Level_one_is_reached_by_holding_accelerate_alone_in_under_20_seconds()
    {
        var (world, scene, _) = Open(1, 0);
        world.Input.InjectKey(Parkline.Platform.Input.Key.Up, true);
        var frames = 0;
        // Open has already run the first frame, which sets the objective count; with a count of 0
        // the loop would end at once. The cap is 1200 frames, or 20 s.
        while (GameManager.Instance.Objectives > 0 && frames < 20 * 60)
        {
            world.Step(1 / 60.0);
            frames++;
        }

        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.True(frames < 20 * 60);
        Assert.Equal(0f, scene.Car.Transform.Position.X, 0.05f);
    }

    /// <summary>Records new drives with the route-following driver; run with PARKLINE_RECORD_DRIVES=1 (or a level number).</summary>
    [Fact]
    public void Record_drives()
    {
        var which = Environment.GetEnvironmentVariable("PARKLINE_RECORD_DRIVES");
        if (string.IsNullOrEmpty(which))
            return;
        // Both "1" and "all" record every level. Other values are read as a comma-separated list,
        // so "3,5" records levels 3 and 5, and text that is not a number throws.
        var levels = which == "1" || which == "all" ? Enumerable.Range(1, LevelLoader.LevelCount).ToList() : which.Split(',').Select(int.Parse).ToList();
        foreach (var level in levels)
            DriveRecorder.RecordBest(level, SourceLevelsFolder());
    }

    private static string SourceLevelsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution file, so drives
        // land in the source tree. The solution must lie above the output folder, or dir ends as
        // null.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Parkline.sln")))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "src", "Game", "Content", "Levels");
    }
}
