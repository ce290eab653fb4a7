/*
 * Checks the scenes that LevelBuilder makes: which level survives, how bad level files are
 * handled, how the car is dressed from the stored choices, and how ground and glowing parts look.
 * Tests get a clean world from NewWorld, write store values or a temporary level folder where
 * needed, and then build. Stored choices have to be in place before Build, and checks on the
 * running level come after a few frames, since the controller starts the level in its first frame.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

public class LevelBuilderTests
{
    /// <summary>
    /// The three managers are reached through static instances that outlive a test, so they are
    /// reset before the new world is made; otherwise a level or vehicle chosen by an earlier test
    /// would leak into this one.
    /// </summary>
    private static World NewWorld()
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        return TestWorld.Fresh();
    }

    [Fact]
    public void A_level_whose_file_cannot_be_read_logs_the_errors_and_still_starts()
    {
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            // The JSON breaks off inside the objectives list, so parsing fails. The level then has
            // no objectives, which is why the second error is expected as well.
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(3)), "{ \"objectives\": [ ");
            var world = NewWorld();
            var screens = new LevelScreens();
            var scene = LevelBuilder.Build(world, 3, screens, new LevelLoader(folder));
            world.StepFrames(2);
            var lines = world.Log.Since(0);
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Level file Level03.json could not be read", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text == "No Objectives have been defined in the inspector !");
            Assert.True(scene.LevelObject.ActiveInHierarchy);
            Assert.Equal(3, scene.Controller.currentLevel);
            Assert.Equal("PlayerCar", scene.Car.Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The three texts fail in different ways: a reward whose item list is null, lists holding null
    /// entries, and text that is not JSON. Level 1 is built beside each of them and must log no
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{ \"rewards\": [ { \"minTime\": 0, \"maxTime\": 9, \"items\": null } ] }")]
    [InlineData("{ \"rewards\": [ null ], \"cones\": [ null ], \"gates\": [ null ], \"parkedCars\": [ null ] }")]
    [InlineData("not a level")]
    public void A_bad_file_of_another_level_leaves_this_level_whole(string levelTwo)
    {
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            // The real level 1 file is copied in, so its objectives and time can be checked while
            // level 2 alone is bad.
            File.Copy(Path.Combine(new LevelLoader().Folder, LevelLoader.FileName(1)), Path.Combine(folder, LevelLoader.FileName(1)));
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(2)), levelTwo);
            var world = NewWorld();
            var screens = new LevelScreens();
            var scene = LevelBuilder.Build(world, 1, screens, new LevelLoader(folder));
            world.StepFrames(2);

            Assert.DoesNotContain(world.Log.Since(0), l => l.Level == LogLevel.Error);
            Assert.NotEmpty(scene.Controller.CurrentLevelData!.Objectives);
            Assert.Equal("00:39", screens.TimeText);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases cover nothing stored, two valid vehicles, and the number 99, which falls back to
    /// the same Hatch and BikeModel0 as an empty store.
    /// </summary>
    [Theory]
    [InlineData(null, "Hatch", "BikeModel0")]
    [InlineData(2, "Pickup", "BikeModel2")]
    [InlineData(6, "Orange Truck", "BikeModel6")]
    [InlineData(99, "Hatch", "BikeModel0")]
    public void The_garage_vehicle_in_use_picks_the_car_model_and_names_its_looks(int? stored, string model, string look)
    {
        var world = NewWorld();
        if (stored is { } id)
            world.Store.SetInt(BrawnManager.SaveCurrentBike, id);
        var scene = LevelBuilder.Build(world, 1);
        Assert.Equal(model, scene.CarController.Model.Name);
        Assert.NotNull(scene.Car.Transform.Find(look));
        // Exactly one child may carry a BikeModel name, so choosing a vehicle must not leave the
        // default looks on the car as well.
        Assert.Single(scene.Car.Transform.Children, c => c.SceneObject.Name.StartsWith("BikeModel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_paint_and_the_decal_in_use_dress_the_car()
    {
        var world = NewWorld();
        world.Store.SetInt(ItemKeys.CurrentCarSkin, 2);
        world.Store.SetInt(ItemKeys.CurrentVideoSkin, 1);
        var car = LevelBuilder.Build(world, 1).Car.Transform.Find("BikeModel0")!;
        var body = car.Find("Body")!.SceneObject.GetComponent<Parkline.Platform.Shapes.Shape>()!;
        Assert.Equal(CarPaints.Colour(2, CarCatalog.Get(0).Colour), body.Color);
        // Guards the check above: if paint 2 equalled the catalogue colour, that check would pass
        // even with no paint applied.
        Assert.NotEqual(CarCatalog.Get(0).Colour, body.Color);
        Assert.True(car.Find("Decal") is not null);

        // The second car comes from a new world with no skins stored, and shows that the decal and
        // the paint came from the store values.
        var plain = LevelBuilder.Build(NewWorld(), 1).Car.Transform.Find("BikeModel0")!;
        Assert.Null(plain.Find("Decal"));
        Assert.Equal(CarCatalog.Get(0).Colour, plain.Find("Body")!.SceneObject.GetComponent<Parkline.Platform.Shapes.Shape>()!.Color);
    }

    [Fact]
    public void Only_the_chosen_level_is_kept_and_its_first_objective_shown()
    {
        var world = NewWorld();
        var scene = LevelBuilder.Build(world, 4);
        world.StepFrames(2);
        Assert.Equal(4, scene.Controller.currentLevel);
        Assert.Null(world.FindByPath("Level03"));
        Assert.True(world.FindByPath("Level04/Finish1")!.ActiveInHierarchy);
        // The shown point is checked with ActiveInHierarchy because its level must be on too. The
        // hidden one is checked by its own flag, since an inactive parent would also make it
        // inactive in the hierarchy.
        Assert.False(world.FindByPath("Level04/ParkingBay2")!.ActiveSelf);
        Assert.Same(scene.Car, scene.Controller.carController);
        Assert.Equal("00:44", scene.Controller.time);
    }

    [Fact]
    public void The_ground_roads_and_walls_are_textured_with_pictures_made_once_and_joints_lie_above_the_lanes()
    {
        var world = NewWorld();
        var scene = LevelBuilder.Build(world, 8);
        Parkline.Platform.Shapes.Shape Look(SceneObject o) => o.Transform.Find("Look")!.SceneObject.GetComponent<Parkline.Platform.Shapes.Shape>()!;
        var children = Enumerable.Range(0, scene.LevelObject.Transform.ChildCount).Select(i => scene.LevelObject.Transform.GetChild(i).SceneObject).ToList();
        var roads = children.Where(o => o.Name == "Road").Select(Look).ToList();

        // Assert.Same compares references, so it fails if a picture is generated again for each
        // part, even when the pixels are equal.
        Assert.Same(Content.Pictures.GroundPictures.Grass, Look(children.First(o => o.Name == "Ground")).Texture);
        Assert.All(children.Where(o => o.Name == "Wall").Select(Look), w => Assert.Same(Content.Pictures.GroundPictures.Paving, w.Texture));
        Assert.Contains(roads, r => r.Texture == Content.Pictures.GroundPictures.Lane && r.TextureTile.X == 0f);
        Assert.Contains(roads, r => r.Texture == Content.Pictures.GroundPictures.CarPark);
        var lane = roads.First(r => r.Texture == Content.Pictures.GroundPictures.Lane);
        // Joints overlap the lanes, and two surfaces at the same height would flicker against each
        // other when drawn, so the joints need a greater Y.
        Assert.All(roads.Where(r => r.Texture == Content.Pictures.GroundPictures.Asphalt), j => Assert.True(j.WorldMatrix.Translation.Y > lane.WorldMatrix.Translation.Y));
    }

    [Fact]
    public void At_the_level_end_the_car_coasts_to_a_stop_even_with_the_throttle_held()
    {
        var world = NewWorld();
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, 1, screens);
        // The throttle is set once and not released, so it still pushes the car after the loss.
        // The later speed therefore measures the braking drag against full throttle.
        screens.Inputs.throttleInput = 1f;
        world.Advance(6);
        Assert.True(scene.CarController.Speed > 10f);
        GameManager.Instance.GameLoose(0);
        world.Advance(1.2);
        // Drag 5 leaves a crawl of under 2 m/s against a held throttle; the freeze follows soon after.
        Assert.True(scene.CarController.Speed < 2f, "speed " + scene.CarController.Speed);
    }

    /// <summary>
    /// The three parts separate glow from opacity: the lamp is opaque and glows, the shadow is
    /// see-through and does not, and the water is checked for glow alone. Deriving Emissive from
    /// the colour's W would break one of the first two.
    /// </summary>
    [Fact]
    public void Glowing_is_a_flag_of_the_part_not_its_opacity()
    {
        var world = NewWorld();
        BrawnManager.Instance.tempLevelId = 6;
        LevelBuilder.Build(world, 6, new LevelScreens(), new LevelLoader());
        world.StepFrames(2);
        var shapes = world.FindComponents<Parkline.Platform.Shapes.Shape>(includeInactive: true);
        Shape(shapes, "HeadLight", s => Assert.True(s.Emissive && s.Color.W == 1f, "an opaque lamp glows"));
        Shape(shapes, "Shadow", s => Assert.False(s.Emissive, "a see-through shadow is lit like the ground"));
        Shape(shapes, "Water", s => Assert.True(s.Emissive, "the water is drawn at full brightness"));
    }

    /// <summary>
    /// Runs check on the shapes whose path has a segment starting with part, so a longer name such
    /// as the part plus a suffix matches too. The NotEmpty check matters because ForEach on an
    /// empty list would pass without testing anything.
    /// </summary>
    private static void Shape(List<Parkline.Platform.Shapes.Shape> shapes, string part, Action<Parkline.Platform.Shapes.Shape> check)
    {
        var found = shapes.Where(s => s.SceneObject.Path.Contains("/" + part, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(found);
        found.ForEach(check);
    }
}
