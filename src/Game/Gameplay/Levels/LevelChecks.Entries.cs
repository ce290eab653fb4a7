/*
 * Judges single entries of a level file for the list checks, which log and drop an entry that has
 * a problem. Each method returns null for a usable entry, or a phrase that completes the log line
 * after the entry's name and index. Some also repair the entry in passing, replacing null texts
 * with empty ones or filtering a reward's items.
 */
using Parkline.Platform.Logging;

namespace Parkline.Game.Gameplay.Levels;

internal static partial class LevelChecks
{
    private static string? PlaceProblem(float x, float z, float heading)
    {
        // Must come before the range test: comparisons with NaN are false, so NaN would pass as
        // near enough.
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(heading))
            return "has a place that is not a number";
        return MathF.Abs(x) > Far || MathF.Abs(z) > Far ? "lies beyond " + Far + " m" : null;
    }

    /// <summary>
    /// Zero fails and exactly 5000 passes; NaN and infinity fail too.
    /// </summary>
    private static string? SizeProblem(string what, float size) =>
        float.IsFinite(size) && size > 0f && size <= Far ? null : "has a " + what + " of " + size;

    private static string? PointProblem(PointEntry p)
    {
        p.Color ??= "";
        return PlaceProblem(p.X, p.Z, p.Heading);
    }

    /// <summary>
    /// The chain stops at the first problem, so an entry with several is logged with one.
    /// </summary>
    private static string? BoxProblem(BoxEntry b) =>
        PlaceProblem(b.X, b.Z, b.Heading) ?? SizeProblem("width", b.Width) ?? SizeProblem("length", b.Length) ?? SizeProblem("height", b.Height);

    private static string? RouteProblem(RoutePoint r)
    {
        if (PlaceProblem(r.X, r.Z, 0f) is { } place)
            return place;
        if (!float.IsFinite(r.Speed) || r.Speed < 0f || r.Speed > 100f)
            return "has a speed of " + r.Speed;
        return float.IsFinite(r.Stop) && r.Stop >= 0f && r.Stop <= 600f ? null : "has a stop of " + r.Stop + " s";
    }

    private static string? ObjectiveProblem(ObjectiveEntry o)
    {
        // The match is case-sensitive: "Park" is dropped.
        if (o.Type is not ("finish" or "park"))
            return "has an unknown type '" + o.Type + "'";
        o.Instruction ??= "";
        o.InstructionZh ??= "";
        // Radius, width and length must all be valid whatever the type, even those its builder
        // doesn't use.
        return PlaceProblem(o.X, o.Z, o.Heading) ?? SizeProblem("radius", o.Radius) ?? SizeProblem("width", o.Width) ?? SizeProblem("length", o.Length);
    }

    /// <summary>A band needs a time span and items; items that make no sense are dropped one by one.</summary>
    private static string? RewardProblem(RewardEntry r, string where, Log log)
    {
        if (r.MinTime < 0 || r.MaxTime < r.MinTime)
            return "has a time span of " + r.MinTime + " to " + r.MaxTime;
        if (r.Items is null)
            return "has no items";
        var items = new List<RewardItemEntry>(r.Items.Count);
        for (var i = 0; i < r.Items.Count; i++)
        {
            var item = r.Items[i];
            // The null test goes first because the later ones read the item's members.
            var why = item is null ? "is empty"
                : item.Type is not ("Coins" or "Other") ? "has an unknown type '" + item.Type + "'"
                : item.Amount is < 0 or > 1_000_000 ? "has an amount of " + item.Amount
                : null;
            if (why is null)
                items.Add(item!);
            else
                log.Error(where + ".items[" + i + "] " + why + "; dropped");
        }

        // A band whose items were all dropped is still kept, with an empty list.
        r.Items = items;
        return null;
    }
}
