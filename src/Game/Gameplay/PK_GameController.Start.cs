/*
 * Starts the selected level. Init loads the save if needed, picks the level, hides its finish
 * points, removes the other levels' objects, then shows the first finish point and starts the
 * countdown on a timed level. The order matters: the objective count and time are set before the
 * HUD line and timer that use them. ActivateFinishPoint runs again as objectives are completed,
 * with FinishCount carrying the progress between calls.
 */
using Parkline.Game.Lang;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    public void Init()
    {
        if (!GameManager.Instance.Initialized)
            InitializeGame();
        SpecifyCurrentLevel();
        // The steps below use the level data without a null check, so an unknown level must stop
        // here.
        if (CurrentLevelData is null)
        {
            Log.Error("Level " + currentLevel + " is not authored; " + Levels.Length + " levels exist");
            return;
        }

        InitializeLevel();
        ActivateLevel();
        LevelSpecificDecisions();
        PrepareCues();
    }

    /// <summary>Loads the save file once per process.</summary>
    public void InitializeGame()
    {
        LoadSaveFile();
        GameManager.Instance.Initialized = true;
    }

    public void SpecifyCurrentLevel()
    {
        GameManager.Instance.isParked = false;
        currentLevel = SelectedLevel();
        Log.Info("当前关卡:" + currentLevel);
    }

    public void InitializeLevel()
    {
        // The end of a level sets the time scale to 0, so it has to be restored before play.
        Clock.TimeScale = 1f;
        var level = CurrentLevelData!;
        if (level.Objectives.Length > 0)
        {
            for (var i = 0; i < level.Objectives.Length; i++)
            {
                var objective = level.Objectives[i];
                // All points start hidden, leaving ActivateFinishPoint to reveal them one by one.
                if (objective.FinishPoint.IsAlive())
                    objective.FinishPoint!.SetActive(false);
                if (string.IsNullOrEmpty(objective.Instruction))
                    Log.Warning("Please write insctruction for Level->" + currentLevel + " Objective->" + (i + 1) + " in the inspector !");
            }
        }
        else
            Log.Error("No Objectives have been defined in the inspector !");

        if (level.GiveReward && level.RewardLevels.Length == 0)
            Log.Error("No Rewards have been defined in the inspector !");
    }

    public void ActivateLevel()
    {
        // Level numbers start at 1, so level 3 is Levels[2]. The other levels' objects are
        // destroyed, not just hidden.
        for (var i = 1; i <= Levels.Length; i++)
        {
            var levelObject = Levels[i - 1].LevelObject;
            if (!levelObject.IsAlive())
                continue;
            if (i == currentLevel)
                levelObject!.SetActive(true);
            else
                World.Destroy(levelObject!);
        }

        var level = CurrentLevelData!;
        GameManager.Instance.Objectives = level.Objectives.Length;
        // OnLevelCheck treats a count below this one as a completed objective, so both must start
        // equal.
        ObjectivesLeft = level.Objectives.Length;
        // OriginalTime keeps the full time for the star rating while LevelTime changes.
        OriginalTime = LevelTime = level.TotalSeconds;
    }

    public void LevelSpecificDecisions()
    {
        var level = CurrentLevelData!;
        if (level.Objectives.Length > 0)
            ActivateFinishPoint();
        isTimerEnabled = level.isTimeBased;
        Screens.SetTimeTextVisible(isTimerEnabled);
        if (isTimerEnabled)
            StartTimer();
    }

    /// <summary>Shows the next finish point and hides the one just completed; one is shown at a time.</summary>
    public void ActivateFinishPoint()
    {
        var objectives = CurrentLevelData?.Objectives ?? [];
        var n = objectives.Length;
        // With two objectives, the first call shows point 0 and sets FinishCount to 1, the second
        // swaps point 0 for point 1 and sets it to 2, and the third hides point 1 and leaves it at
        // 2.
        if (FinishCount == 0)
        {
            SetFinishPoint(objectives, 0, true);
            FinishCount = 1;
        }
        else if (FinishCount == n)
            SetFinishPoint(objectives, n - 1, false);
        else
        {
            SetFinishPoint(objectives, FinishCount - 1, false);
            SetFinishPoint(objectives, FinishCount, true);
            FinishCount++;
        }

        AnnounceObjective(objectives);
        // Looked up again at each change of point; the previous car is kept when neither tag is
        // found.
        carController = World.FindWithTag("PlayerShip") ?? World.FindWithTag("Player") ?? carController;
    }

    /// <summary>Copies the position and rotation of <paramref name="position"/> onto <paramref name="item"/>.</summary>
    public void SetItemPosition(SceneObject item, Transform position)
    {
        item.Transform.Position = position.Position;
        item.Transform.Rotation = position.Rotation;
    }

    /// <summary>The 1-based number of the instruction to show next.</summary>
    public int ShowInstruction() => FinishCount + 1;

    /// <summary>
    /// Tells the HUD what the active objective asks for; once the last one is done (the game has
    /// no objectives left) the line goes away.
    /// </summary>
    private void AnnounceObjective(Objectives_Info[] objectives)
    {
        var index = FinishCount - 1;
        // FinishCount stays at the last objective after it is completed, so only the game
        // manager's count can tell that all are done.
        var done = GameManager.Instance.Objectives <= 0;
        if (done || index < 0 || index >= objectives.Length)
            Screens.SetObjective("", 0, objectives.Length);
        else
            Screens.SetObjective(objectives[index].InstructionIn(LanguageManager.mLanguage), FinishCount, objectives.Length);
    }

    private static void SetFinishPoint(Objectives_Info[] objectives, int index, bool active)
    {
        if (index < 0 || index >= objectives.Length)
            return;
        var point = objectives[index].FinishPoint;
        if (point.IsAlive())
            point!.SetActive(active);
    }
}
