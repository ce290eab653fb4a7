namespace Parkline.Game.Profile;

public sealed partial class BrawnManager
{
    // One fixed, culture-independent form (ISO 8601 local time to the whole second), so the
    // text always reads back to the same second whatever the device's culture.
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    // The timer's texts by minutes × 60 + seconds, the first refill interval's made at once: the
    // menu shows a new one every second.
    private static readonly NumberTexts TimerTexts = MakeTimerTexts();

    private string getBrawnsTime = "";

    /// <summary>
    /// Local time at which the refill clock last restarted. Until one is stored, the first read
    /// takes the current time (cached, not stored), so the clock starts at that read.
    /// </summary>
    public string GetBrawnsTime
    {
        get
        {
            if (getBrawnsTime.Length > 0)
                return getBrawnsTime;
            var stored = Store.GetString(BrawnsTimeKey, "");
            getBrawnsTime = stored.Length > 0 ? stored : FormatTime(LocalNow);
            return getBrawnsTime;
        }

        set
        {
            getBrawnsTime = value ?? "";
            StoreString(BrawnsTimeKey, getBrawnsTime);
        }
    }

    /// <summary>Writes a local time in the profile's text form.</summary>
    public static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a time written by <see cref="FormatTime"/>.</summary>
    public static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>The refill timer: minutes and seconds components of the span, no leading zeros, negative as they are.</summary>
    public static string FormatTimer(TimeSpan elapsed) =>
        elapsed.Minutes.ToString(CultureInfo.InvariantCulture) + ":" + elapsed.Seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// First-run set-up, run by the main menu before anything reads stamina: a new player gets
    /// full stamina, a started refill clock and level 1.
    /// </summary>
    public void InitFirstRun()
    {
        if (Store.GetInt(firstValueName, 0) != 0)
            return;
        Brawns = BrawnsMax;
        GetBrawnsTime = FormatTime(LocalNow);
        Levels = 1;
        StoreInt(firstValueName, 1);
    }

    /// <summary>
    /// One frame of the stamina refill, run by the main menu while it is shown. Past the refill
    /// interval the whole points are granted only if they fit within the cap, and the clock
    /// restarts either way.
    /// </summary>
    public BrawnTick RefillTick()
    {
        var now = LocalNow;
        var elapsed = now - RefillClockStart(now);
        var text = TimerText(elapsed);
        if (elapsed.TotalSeconds <= BrawnsTime)
            return new BrawnTick(text, false);
        var points = (int)Math.Min(int.MaxValue, Math.Floor(elapsed.TotalSeconds)) / BrawnsTime;
        AddBrawnByTime(points);
        GetBrawnsTime = FormatTime(now);
        return new BrawnTick(text, true);
    }

    private static string TimerText(TimeSpan elapsed) => TimerTexts[(elapsed.Minutes * 60) + elapsed.Seconds];

    private static NumberTexts MakeTimerTexts()
    {
        var texts = new NumberTexts(s => FormatTimer(TimeSpan.FromSeconds(s)), 0, (60 * 60) - 1);
        texts.Prepare(0, RefillSeconds);
        return texts;
    }

    private DateTime RefillClockStart(DateTime now)
    {
        var text = GetBrawnsTime;
        if (TryParseTime(text, out var start))
            return start;
        World.Current?.Log.Warning("体力恢复时间无法解析，已重置为当前时间: " + text);
        GetBrawnsTime = FormatTime(now);
        return now;
    }
}
