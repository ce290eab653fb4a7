using System.Numerics;
using System.Text.Json.Nodes;
using Parkline.Game.Gameplay.Levels;
using Parkline.Platform.Physics;

namespace Parkline.Bench;

/// <summary>
/// Level 1 while its drive plays, with its cones and parked cars replaced by <c>n</c> props (a
/// cone and a parked car in turn, in rows beside the road, where the drive leaves them resting):
/// how the cost of a frame grows with the props.
/// </summary>
internal static class PropsBench
{
    /// <summary>
    /// Median nanoseconds of a frame with <paramref name="props"/> props over the drive's first
    /// four seconds after a warm-up second (the drive wins the level after about six, and the
    /// frames after a win run no physics), the median of <paramref name="rounds"/> fresh levels.
    /// </summary>
    public static double FrameNanos(int props, int rounds) => With(props, folder =>
    {
        var medians = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var world = LevelBench.Build(1, new LevelLoader(folder));
            world.StepFrames(60);
            var samples = Measure.EachCall(() => world.Step(Scenes.Frame), 240);
            medians[r] = samples[samples.Length / 2];
        }

        Array.Sort(medians);
        return medians[rounds / 2];
    });

    /// <summary>
    /// Median nanoseconds of a pair of ray casts in level 1 with <paramref name="props"/> props after
    /// a second of its drive: a 1.2 m ground probe down from above the car (as a runner's feet cast)
    /// and an unbounded ray from the car along the road ahead.
    /// </summary>
    public static double RayPairNanos(int props, int calls) => With(props, folder =>
    {
        var world = LevelBench.Build(1, new LevelLoader(folder));
        world.StepFrames(60);
        var car = world.FindWithTag("Player")!.Transform;
        var from = car.Position + new Vector3(0f, 1f, 0f);
        var ahead = new Ray(from, car.Forward);
        return Measure.NanosPerCall(
            () =>
            {
                world.Physics.RayCast(from, -Vector3.UnitY, out _, 1.2f);
                world.Physics.RayCast(ahead, out _);
            },
            calls);
    });

    private static double With(int props, Func<string, double> measure)
    {
        var folder = Directory.CreateTempSubdirectory("parkline-props-").FullName;
        try
        {
            Write(folder, props);
            return measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Write(string folder, int props)
    {
        var shipped = new LevelLoader();
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped.Folder, LevelLoader.FileName(1))))!.AsObject();
        var cones = new JsonArray();
        var parked = new JsonArray();
        for (var i = 0; i < props; i++)
        {
            // Rows 3 m apart on both sides of the road, 20 to 44 m out.
            var side = i % 2 == 0 ? 1 : -1;
            var row = i / 2;
            var x = side * (20 + (row % 5 * 6));
            var z = (row / 5 * 3) - 30;
            var at = new JsonObject { ["x"] = x, ["z"] = z };
            if (i % 4 < 2)
                cones.Add(at);
            else
                parked.Add(new JsonObject { ["x"] = x, ["z"] = z, ["heading"] = 0, ["color"] = "#3d7be0" });
        }

        level["cones"] = cones;
        level["parkedCars"] = parked;
        var ground = level["ground"]!.AsObject();
        ground["length"] = Math.Max(220, (props / 10 * 3) + 120);
        File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(1)), level.ToJsonString());
        File.Copy(Path.Combine(shipped.Folder, LevelLoader.DriveFileName(1)), Path.Combine(folder, LevelLoader.DriveFileName(1)));
    }
}
