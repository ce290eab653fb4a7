namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    private const string TimerName = "GameTimer";

    // "mm:ss" up to 99:59, each made once; a level's start makes those its countdown will show.
    private static readonly NumberTexts TimeTexts = new(Format, 0, (100 * 60) - 1);

    /// <summary>One tick of the countdown, once per second of game time.</summary>
    public void GameTimer()
    {
        if (TimerPaused)
            return;
        var gm = GameManager.Instance;
        var lost = gm.GameStatus == GameManager.LooseStatus;
        var running = LevelTime >= 0 && !lost && gm.Objectives >= 1;
        if (running)
            LevelTime -= 1;
        CountdownCue(running);
        var s = (int)LevelTime;
        minutes = s / 60;
        seconds = s % 60;
        time = TimeTexts[s];
        Screens.SetTimeText(time);
        if (LevelTime > 0 && LevelTime <= 15)
            Screens.SetTimeTextColor(TimeTextColor.Yellow);
        else if (LevelTime == 0 && gm.GameStatus != GameManager.LooseStatus && gm.Objectives >= 1)
            gm.GameLoose(0, LoseReasons.Time);
    }

    private static string Format(int s) =>
        (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Runs the first tick now and the next ones every second of game time.</summary>
    private void StartTimer()
    {
        CancelInvoke(TimerName);
        TimeTexts.Prepare(0, (int)LevelTime);
        GameTimer();
        InvokeRepeating(TimerName, GameTimer, 1f, 1f);
    }
}
