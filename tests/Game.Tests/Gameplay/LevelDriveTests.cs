using System.Text.Json;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>Every level is won by its scripted drive, played through the HUD's input record.</summary>
public class LevelDriveTests
{
    public static TheoryData<int> AllLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    private static (World World, LevelScene Scene, LevelScreens Screens) Open(int level)
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        var world = new World();
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, level, screens);
        return (world, scene, screens);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_scripted_drive_completes_every_objective_before_the_time_runs_out(int level)
    {
        var (world, scene, screens) = Open(level);
        var script = new LevelLoader().LoadDrive(level, world.Log)!;
        var player = world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = script, Inputs = screens.Inputs });
        var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScriptPlayer.FrameLength);

        Assert.Equal(0, screens.LostShown);
        Assert.Equal(1, screens.WinShown);
        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.True(scene.Controller.LevelTime >= 3f, "won with " + scene.Controller.LevelTime + " s left");
        Assert.False(player.Finished && script.Duration > limit);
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
        world.Store.SetInt(BrawnManager.SaveCurrentBike, vehicle);
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, level, screens);
        world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = new LevelLoader().LoadDrive(level, world.Log)!, Inputs = screens.Inputs });
        var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScriptPlayer.FrameLength);

        Assert.NotNull(scene.Car.Transform.Find("BikeModel" + vehicle));
        Assert.Equal(1, screens.WinShown);
    }

    [Fact]
    public void Level_one_is_reached_by_holding_accelerate_alone_in_under_20_seconds()
    {
        var (world, scene, screens) = Open(1);
        screens.Inputs.throttleInput = 1f;
        var frames = 0;
        while (GameManager.Instance.Objectives > 0 && frames < 20 * 60)
        {
            world.Step(1 / 60.0);
            frames++;
        }

        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.True(frames < 20 * 60);
        Assert.Equal(0f, scene.Car.Transform.Position.X, 0.05f);
    }

    /// <summary>
    /// A keyboard player steers at full lock or not at all: following each level's route with the
    /// steering keys alone (and the pedal, nitro keys) still wins with time to spare.
    /// PARKLINE_KEY_DRIVES=DIR keeps the key drives there.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_is_won_by_keys_alone_along_its_route(int level)
    {
        var (world, scene, screens) = Open(level);
        var driver = world.CreateObject("Driver").AddComponent(new RouteDriver { Route = scene.File.Route, Car = scene.CarController, Inputs = screens.Inputs, KeysOnly = true });
        var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScriptPlayer.FrameLength);

        if (Environment.GetEnvironmentVariable("PARKLINE_KEY_DRIVES") is { Length: > 0 } dir)
            File.WriteAllText(Path.Combine(dir, LevelLoader.DriveFileName(level)), JsonSerializer.Serialize(driver.Script().Steps.Select(st => new { st.For, st.Throttle, st.Brake, st.Steer, st.Handbrake, st.Nitro })));
        Assert.True((screens.WinShown, screens.LostShown) == (1, 0), $"won {screens.WinShown} lost {screens.LostShown}, {GameManager.Instance.Objectives} objectives left, car at {scene.Car.Transform.Position}, route point {driver.Target}/{scene.File.Route.Count}");
        Assert.True(scene.Controller.LevelTime >= 3f, "won with " + scene.Controller.LevelTime + " s left");
    }

    /// <summary>Records new drives with the route-following driver; run with PARKLINE_RECORD_DRIVES=1.</summary>
    [Fact]
    public void Record_drives()
    {
        if (Environment.GetEnvironmentVariable("PARKLINE_RECORD_DRIVES") != "1")
            return;
        var folder = SourceLevelsFolder();
        foreach (var level in AllLevels)
        {
            var (world, scene, screens) = Open(level);
            var driver = world.CreateObject("Driver").AddComponent(new RouteDriver { Route = scene.File.Route, Car = scene.CarController, Inputs = screens.Inputs });
            var limit = (scene.File.Minutes * 60) + scene.File.Seconds;
            for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
                world.Step(DriveScriptPlayer.FrameLength);
            var script = driver.Script();
            var options = new JsonSerializerOptions { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingDefault, PropertyNamingPolicy = JsonNamingPolicy.CamelCase, TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
            var lines = script.Steps.Select(st => "    " + JsonSerializer.Serialize(st, options));
            File.WriteAllText(Path.Combine(folder, LevelLoader.DriveFileName(level)), "{\n  \"steps\": [\n" + string.Join(",\n", lines) + "\n  ]\n}\n");
            Console.WriteLine($"level {level}: won {screens.WinShown} lost {screens.LostShown} left {scene.Controller.LevelTime} s of {limit}, car at {scene.Car.Transform.Position}, route point {driver.Target}/{scene.File.Route.Count}");
        }
    }

    private static string SourceLevelsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Parkline.sln")))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "src", "Game", "Content", "Levels");
    }
}
