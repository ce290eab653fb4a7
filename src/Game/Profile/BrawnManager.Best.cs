namespace Parkline.Game.Profile;

public sealed partial class BrawnManager
{
    internal const string BestStarsKey = "BestStars";
    internal const string BestTimeKey = "BestTime";

    /// <summary>The most stars level <paramref name="level"/> has been won with (0 to 3; 0 before its first win).</summary>
    public static int BestStars(int level) => Math.Clamp(Store.GetInt(BestStarsKey + Number(level), 0), 0, 3);

    /// <summary>The most seconds left on the countdown at a win of level <paramref name="level"/> (0 before its first timed win).</summary>
    public static float BestTime(int level)
    {
        var t = Store.GetFloat(BestTimeKey + Number(level), 0f);
        return float.IsFinite(t) && t > 0f ? t : 0f;
    }

    /// <summary>
    /// Keeps a win of <paramref name="level"/> where it beats the stored best: the stars and the
    /// time left each keep their own maximum, so a slow three-star win never lowers the best time.
    /// </summary>
    public static void RecordBest(int level, int stars, float timeLeft)
    {
        var changed = false;
        if (stars > BestStars(level))
        {
            Store.SetInt(BestStarsKey + Number(level), Math.Clamp(stars, 0, 3));
            changed = true;
        }

        if (float.IsFinite(timeLeft) && timeLeft > BestTime(level))
        {
            Store.SetFloat(BestTimeKey + Number(level), timeLeft);
            changed = true;
        }

        if (changed)
            Store.Flush();
    }

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
