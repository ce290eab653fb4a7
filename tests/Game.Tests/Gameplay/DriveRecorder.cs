/*
 * Searches for a key script that wins a level with time to spare and writes it as JSON to that
 * level's drive file. RecordBest takes one driving style at a time, lets Record drive the level
 * once with RouteDriver, and ranks the resulting script by replaying it through
 * LevelDriveTests.Play. Recording and replay both open the level through LevelDriveTests.Open, so
 * they start from the same headless setup.
 */
using System.Text.Json;
using Parkline.Game.Gameplay.Levels;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>
/// Records a level's drive with the route driver under several driving styles and start phases,
/// replays each at the six start phases, and keeps the one whose worst phase leaves most time.
/// </summary>
internal static class DriveRecorder
{
    public const int Phases = 6;

    public static void RecordBest(int level, string folder)
    {
        DriveScript? best = null;
        var bestWorst = float.NegativeInfinity;
        var bestName = "";
        foreach (var (decide, band, share) in Styles())
        {
            for (var recordPhase = 0; recordPhase < Phases; recordPhase += 2)
            {
                var script = Record(level, recordPhase, decide, band, share, out var limit);
                if (script is null)
                    continue;
                var lefts = Enumerable.Range(0, Phases).Select(p => LevelDriveTests.Play(level, script, p)).ToList();
                // A lost replay counts as -1 s and so ranks below any win: with a limit of 60 s, a
                // script lost at one phase scores about -0.017, while one that leaves at least 18
                // s at every phase scores 0.3 or more.
                var worst = lefts.Min(l => l ?? -1f) / limit;
                var name = $"decide {decide} band {band} share {share} phase {recordPhase}";
                Console.WriteLine($"level {level} {name}: " + string.Join(" ", lefts.Select(l => l?.ToString("0.0") ?? "lost")));
                if (worst > bestWorst)
                    (best, bestWorst, bestName) = (script, worst, name);
                // Once 30 percent of the limit is left at the worst phase the search is over. This
                // break leaves just the phase loop; the same test below leaves the style loop.
                if (bestWorst >= 0.3f)
                    break;
            }

            if (bestWorst >= 0.3f)
                break;
        }

        Console.WriteLine($"level {level}: kept {bestName}, worst phase leaves {bestWorst:P0}");
        // With no winning recording best is still null, and an existing drive file stays as it
        // was.
        if (best is not null)
            File.WriteAllText(Path.Combine(folder, LevelLoader.DriveFileName(level)), Format(best));
    }

    private static IEnumerable<(int Decide, float Band, float Share)> Styles()
    {
        foreach (var share in new[] { 1f, 0.85f })
        {
            foreach (var decide in new[] { 5, 7, 4 })
            {
                foreach (var band in new[] { 1.5f, 3f })
                    yield return (decide, band, share);
            }
        }
    }

    private static DriveScript? Record(int level, int phase, int decide, float band, float share, out float limit)
    {
        var (world, scene, screens) = LevelDriveTests.Open(level, phase);
        var driver = world.CreateObject("Driver").AddComponent(new RouteDriver { Route = scene.File.Route, Car = scene.CarController, DecisionFrames = decide, DeadBand = band, SpeedShare = share });
        limit = (scene.File.Minutes * 60) + scene.File.Seconds;
        for (var frame = 0; frame < (limit + 5) * 60 && screens.WinShown == 0 && screens.LostShown == 0; frame++)
            world.Step(DriveScript.FrameLength);
        if (screens.WinShown != 1)
            return null;
        var script = driver.Script();
        script.Steps.Add(new DriveStep { For = 1f });
        return script;
    }

    public static string Format(DriveScript script)
    {
        // The invariant culture keeps the decimal point where the machine's culture would write a
        // comma, which would break the JSON number.
        var lines = script.Steps.Select(st => "    {\"for\":" + st.For.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + ",\"keys\":" + JsonSerializer.Serialize(st.Keys) + "}");
        return "{\n  \"steps\": [\n" + string.Join(",\n", lines) + "\n  ]\n}\n";
    }
}
