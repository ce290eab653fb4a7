using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>True once the running level has been continued after a loss; such a win earns one star.</summary>
    public bool Revived { get; private set; }

    /// <summary>True when the last win beat the level's stored best stars or best time.</summary>
    public bool NewBest { get; private set; }

    /// <summary>
    /// Stars for the running level as it stands: three on an untimed level, one after a revive,
    /// otherwise by the share of the time left (<see cref="StarsFor"/>). Shown only; a win pays nothing.
    /// </summary>
    public int Stars => Revived ? 1 : isTimerEnabled ? StarsFor(LevelTime, OriginalTime) : 3;

    /// <summary>Three stars with half the time or more left, two with a quarter or more, one below.</summary>
    public static int StarsFor(float timeLeft, float fullTime)
    {
        if (!(fullTime > 0f))
            return 3;
        var share = timeLeft / fullTime;
        return share >= 0.5f ? 3 : share >= 0.25f ? 2 : 1;
    }

    /// <summary>"mm:ss" of a whole number of seconds, as the countdown shows it.</summary>
    public static string FormatTime(float seconds) => TimeTexts[Math.Max(0, (int)seconds)];

    /// <summary>Stores the win's stars and time left where they beat the level's best; a revived win keeps no time.</summary>
    private void RecordWin()
    {
        var before = (BrawnManager.BestStars(currentLevel), BrawnManager.BestTime(currentLevel));
        var timeLeft = isTimerEnabled && !Revived ? LevelTime : 0f;
        BrawnManager.RecordBest(currentLevel, Stars, timeLeft);
        NewBest = before != (BrawnManager.BestStars(currentLevel), BrawnManager.BestTime(currentLevel));
    }
}
