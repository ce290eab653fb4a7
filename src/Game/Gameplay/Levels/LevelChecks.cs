using Parkline.Platform.Logging;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>Authoring checks of a level file: bad entries are logged and dropped.</summary>
internal static class LevelChecks
{
    public static void Check(LevelFile file, string name, Log log)
    {
        if (file.Minutes < 0 || file.Seconds < 0)
        {
            log.Error(name + ": negative level time, taken as 0");
            file.Minutes = Math.Max(0, file.Minutes);
            file.Seconds = Math.Max(0, file.Seconds);
        }

        if (file.Timed && (file.Minutes * 60) + file.Seconds <= 0)
        {
            log.Error(name + ": a timed level needs a time; the level runs untimed");
            file.Timed = false;
        }

        file.Start ??= new PointEntry();
        file.Ground ??= new BoxEntry { Width = 80f, Length = 80f };
        file.Objectives = (file.Objectives ?? []).Where(o => CheckObjective(o, name, log)).ToList();
        foreach (var list in new[] { file.Roads, file.Kerbs, file.Walls, file.Water, file.Barriers })
            list?.RemoveAll(b => !CheckBox(b, name, log));
        foreach (var zone in (file.Water ?? []).Concat(file.Barriers ?? []))
        {
            if (string.IsNullOrEmpty(zone.Reason) || LoseReasons.IsKnown(zone.Reason))
                continue;
            log.Warning(name + ": unknown fail reason '" + zone.Reason + "', the zone's own kind is named instead");
            zone.Reason = "";
        }

        file.Track = (file.Track ?? []).Where(t => t is not null && float.IsFinite(t.X) && float.IsFinite(t.Z) && t.Width > 0f).ToList();
        file.Route = (file.Route ?? []).Where(r => r is not null && float.IsFinite(r.X) && float.IsFinite(r.Z)).ToList();
        file.Roads ??= [];
        file.Kerbs ??= [];
        file.Walls ??= [];
        file.Water ??= [];
        file.Barriers ??= [];
        file.Cones ??= [];
        file.ParkedCars ??= [];
        file.Gates ??= [];
        file.Rewards ??= [];
    }

    private static bool CheckObjective(ObjectiveEntry? o, string name, Log log)
    {
        if (o is null)
            return false;
        if (o.Type is not ("finish" or "park"))
        {
            log.Error(name + ": unknown objective type '" + o.Type + "' dropped");
            return false;
        }

        if (!float.IsFinite(o.X) || !float.IsFinite(o.Z) || o.Radius <= 0f || o.Width <= 0f || o.Length <= 0f)
        {
            log.Error(name + ": objective with a bad place or size dropped");
            return false;
        }

        o.Instruction ??= "";
        return true;
    }

    private static bool CheckBox(BoxEntry? b, string name, Log log)
    {
        if (b is not null && float.IsFinite(b.X) && float.IsFinite(b.Z) && b.Width > 0f && b.Length > 0f && b.Height > 0f)
            return true;
        log.Error(name + ": box with a bad place or size dropped");
        return false;
    }
}
