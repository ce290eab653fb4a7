namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Authoring checks of a level file: every entry of every list is looked at, and one that makes
/// no sense is logged with the file, the list and its index ("Level02.json: cones[3]: ...") and
/// dropped; a value that makes no sense on its own is logged and set to something playable.
/// </summary>
internal static partial class LevelChecks
{
    /// <summary>Farthest a place may lie from the level's centre, and the largest size, in metres.</summary>
    public const float Far = 5000f;

    /// <summary>Longest level time, in seconds (the countdown shows minutes below 100).</summary>
    public const int LongestTime = (99 * 60) + 59;

    public static void Check(LevelFile file, string name, Log log)
    {
        CheckTime(file, name, log);
        file.Name ??= "";
        var start = file.Start is null ? "is missing" : PlaceProblem(file.Start.X, file.Start.Z, file.Start.Heading);
        if (start is not null)
        {
            log.Error(name + ": start " + start + "; the car starts at the centre");
            file.Start = new PointEntry();
        }

        var ground = file.Ground is null ? "is missing" : BoxProblem(file.Ground);
        if (ground is not null)
        {
            log.Error(name + ": ground " + ground + "; the default ground is used");
            file.Ground = new BoxEntry { Width = 80f, Length = 80f };
        }

        if (!float.IsFinite(file.NitroTopSpeed) || file.NitroTopSpeed < 0f || file.NitroTopSpeed > 200f)
        {
            log.Error(name + ": nitroTopSpeed " + file.NitroTopSpeed + " makes no sense; the car has no nitro");
            file.NitroTopSpeed = 0f;
        }

        file.Objectives = Keep(file.Objectives, name, "objectives", log, ObjectiveProblem);
        file.Track = Keep(file.Track, name, "track", log, t => PlaceProblem(t.X, t.Z, 0f) ?? SizeProblem("width", t.Width));
        file.Route = Keep(file.Route, name, "route", log, RouteProblem);
        file.Roads = Keep(file.Roads, name, "roads", log, BoxProblem);
        file.Kerbs = Keep(file.Kerbs, name, "kerbs", log, BoxProblem);
        file.Walls = Keep(file.Walls, name, "walls", log, BoxProblem);
        file.Water = Keep(file.Water, name, "water", log, BoxProblem);
        file.Barriers = Keep(file.Barriers, name, "barriers", log, BoxProblem);
        foreach (var zone in file.Water.Concat(file.Barriers))
        {
            if (string.IsNullOrEmpty(zone.Reason) || LoseReasons.IsKnown(zone.Reason))
                continue;
            log.Warning(name + ": unknown fail reason '" + zone.Reason + "', the zone's own kind is named instead");
            zone.Reason = "";
        }

        file.Cones = Keep(file.Cones, name, "cones", log, PointProblem);
        file.ParkedCars = Keep(file.ParkedCars, name, "parkedCars", log, PointProblem);
        file.Gates = Keep(file.Gates, name, "gates", log, PointProblem);
        file.Rewards = Keep(file.Rewards, name, "rewards", log, (r, i) => RewardProblem(r, name + ": rewards[" + i + "]", log));
    }

    private static void CheckTime(LevelFile file, string name, Log log)
    {
        if (file.Minutes < 0 || file.Seconds < 0)
        {
            log.Error(name + ": negative level time, taken as 0");
            file.Minutes = Math.Max(0, file.Minutes);
            file.Seconds = Math.Max(0, file.Seconds);
        }

        if (((long)file.Minutes * 60) + file.Seconds > LongestTime)
        {
            log.Error(name + ": a level time of " + file.Minutes + " min " + file.Seconds + " s is too long; " + LongestTime + " s are given");
            (file.Minutes, file.Seconds) = (LongestTime / 60, LongestTime % 60);
        }

        if (file.Timed && (file.Minutes * 60) + file.Seconds <= 0)
        {
            log.Error(name + ": a timed level needs a time; the level runs untimed");
            file.Timed = false;
        }
    }

    /// <summary>The entries of <paramref name="list"/> that make sense; the others logged with their index and dropped.</summary>
    private static List<T> Keep<T>(List<T>? list, string name, string listName, Log log, Func<T, string?> problem)
        where T : class => Keep(list, name, listName, log, (entry, _) => problem(entry));

    private static List<T> Keep<T>(List<T>? list, string name, string listName, Log log, Func<T, int, string?> problem)
        where T : class
    {
        var kept = new List<T>(list?.Count ?? 0);
        for (var i = 0; i < (list?.Count ?? 0); i++)
        {
            var entry = list![i];
            var why = entry is null ? "is empty" : problem(entry, i);
            if (why is null)
                kept.Add(entry!);
            else
                log.Error(name + ": " + listName + "[" + i + "] " + why + "; dropped");
        }

        return kept;
    }
}
