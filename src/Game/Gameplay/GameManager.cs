namespace Parkline.Game.Gameplay;

/// <summary>
/// Process-wide status of the running level: whether it is lost, how many objectives are left
/// and which on-screen driving control is selected. Lives for the whole process.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The status text of a lost level.</summary>
    public const string LooseStatus = "Loose";

    private static GameManager? instance;

    // Forgotten by every new world (see ProcessWide).
    static GameManager() => ProcessWide.Register(nameof(GameManager), Reset);

    /// <summary>True once the save file has been loaded in this process.</summary>
    public bool Initialized;

    /// <summary>Cleared at every level start; nothing sets it.</summary>
    public bool isParked;

    /// <summary>"Loose" once the level is lost; null while it is played.</summary>
    public string? GameStatus;

    /// <summary>Why the running level was lost (a <see cref="LoseReasons"/> key); null while it is played.</summary>
    public string? LoseReason;

    /// <summary>Objectives still to complete in the running level.</summary>
    public int Objectives;

    /// <summary>The steering-wheel control is selected.</summary>
    public bool steeringControl;

    /// <summary>The touch-button control is selected.</summary>
    public bool arrowControl = true;

    /// <summary>The level camera's view chosen last; like the control choice it carries over to the next level.</summary>
    public CameraView cameraView = CameraView.Follow;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Forgets the process-wide instance (a new world in tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>Reports the loss of the running level once; later reports only warn.</summary>
    public void GameLoose(int reasonIndex) => GameLoose(reasonIndex, null);

    /// <summary>
    /// Reports the loss once, remembering <paramref name="reason"/> for the lose panel; the index,
    /// like the reason, changes nothing about the outcome.
    /// </summary>
    public void GameLoose(int reasonIndex, string? reason)
    {
        _ = reasonIndex;
        if (GameStatus == LooseStatus)
        {
            World.Current?.Log.Warning("Game loose being called multiple times !");
            return;
        }

        GameStatus = LooseStatus;
        LoseReason = reason;
        FindController()?.OnLevelCheck(0);
    }

    /// <summary>Completes the current objective of the running level.</summary>
    public void TaskComplete()
    {
        Objectives = Math.Max(0, Objectives - 1);
        FindController()?.OnLevelCheck(0);
    }

    public void PauseTimer()
    {
        if (FindController() is { } c)
            c.TimerPaused = true;
    }

    public void ResumeTimer()
    {
        if (FindController() is { } c)
            c.TimerPaused = false;
    }

    private static PK_GameController? FindController() =>
        World.Current is { } world ? world.FindWithTag("GameController")?.GetComponent<PK_GameController>() : null;
}
