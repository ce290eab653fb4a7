namespace Parkline.Game.Gameplay;

/// <summary>
/// The level scene's controller: starts the chosen level, runs its countdown and its sequence of
/// finish points, and ends it with the win or lose panel, freezing the game behind it.
/// </summary>
public sealed partial class PK_GameController : Component
{
    /// <summary>The live controller, set when it is created.</summary>
    public static PK_GameController? instance;

    // Forgotten by every new world (see ProcessWide).
    static PK_GameController() => ProcessWide.Register(nameof(PK_GameController), () => instance = null);

    /// <summary>All levels; element n − 1 is level n.</summary>
    public Level_Data[] Levels = [];

    /// <summary>Seconds between the win and the win panel.</summary>
    public float GameWinDelay = 1.5f;

    /// <summary>Seconds between the loss and the lose panel.</summary>
    public float GameLooseDelay = 1.5f;

    /// <summary>The player's body object; coasts to a stop when the level ends.</summary>
    public SceneObject? PlayerMain;

    /// <summary>The player vehicle: the object tagged "PlayerShip", else "Player".</summary>
    public SceneObject? carController;

    public bool toggle;

    public int currentLevel;

    public int FinishCount;

    public int ObjectivesLeft;

    public float LevelTime;

    public float OriginalTime;

    public bool isTimerEnabled;

    public bool TimerPaused;

    public int minutes;

    public int seconds;

    public string time = "";

    public float TimePerct;

    public int reward;

    /// <summary>The HUD and the result panels this level talks to.</summary>
    public ILevelScreens Screens { get; set; } = new LevelScreens();

    /// <summary>The data of the level being played, or null when it is not authored.</summary>
    public Level_Data? CurrentLevelData =>
        currentLevel >= 1 && currentLevel <= Levels.Length ? Levels[currentLevel - 1] : null;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        GameManager.Instance.GameStatus = null;
        GameManager.Instance.LoseReason = null;
        Clock.TimeScale = 1f;
        setControls();
        Init();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
