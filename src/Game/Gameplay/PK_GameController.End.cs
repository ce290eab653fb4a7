using Parkline.Platform.Scheduling;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>Drag that lets the car coast to a stop once the level has ended.</summary>
    private const float EndDrag = 5f;

    private const float DrivingDrag = 0.05f;

    /// <summary>Run after every loss and every completed objective.</summary>
    public void OnLevelCheck(int reasonIndex)
    {
        _ = reasonIndex;
        var gm = GameManager.Instance;
        var completed = gm.Objectives < ObjectivesLeft && gm.GameStatus != GameManager.LooseStatus;
        ObjectivesLeft = gm.Objectives;
        if (completed)
            ObjectiveCompletedCue();
        var hasObjectives = CurrentLevelData is { Objectives.Length: > 0 };
        if (gm.Objectives >= 1 && gm.GameStatus != GameManager.LooseStatus)
        {
            if (hasObjectives)
                ActivateFinishPoint();
            return;
        }

        if (gm.Objectives == 0 && hasObjectives)
            ActivateFinishPoint();
        StartRoutine(OnLevelStatus());
    }

    /// <summary>Stops the countdown, shows the result panel after its delay and freezes the game 0.5 s later.</summary>
    public IEnumerator<object?> OnLevelStatus()
    {
        CancelInvoke(TimerName);
        SetPlayerBody(EndDrag, makeDynamic: false);
        var gm = GameManager.Instance;
        gm.PauseTimer();
        if (gm.GameStatus == GameManager.LooseStatus)
        {
            yield return Wait.Seconds(GameLooseDelay);
            Log.Info("游戏失败");
            Screens.ShowLostPanel();
        }
        else
        {
            yield return Wait.Seconds(GameWinDelay);
            Log.Info("游戏胜利");
            RecordWin();
            Screens.ShowWinPanel();
        }

        yield return Wait.Seconds(0.5f);
        Clock.TimeScale = 0f;
    }

    /// <summary>Continues a lost level with half its time; a car that fell into a fail zone goes back onto the route first.</summary>
    public void reviveMe()
    {
        var gm = GameManager.Instance;
        if (gm.LoseReason is { } reason && reason != LoseReasons.Time)
            carController?.GetComponent<Vehicle.RouteKeeper>()?.PutBack();
        gm.GameStatus = null;
        gm.LoseReason = null;
        Revived = true;
        Clock.TimeScale = 1f;
        Screens.SetTimeTextColor(TimeTextColor.White);
        gm.ResumeTimer();
        var level = CurrentLevelData;
        if (level is not null)
            LevelTime = (level.Seconds / 2) + (level.Minutes * 60 / 2);
        StartTimer();
        carController?.SetActive(true);
        SetPlayerBody(DrivingDrag, makeDynamic: true);
    }
}
