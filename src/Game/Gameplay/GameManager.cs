namespace Parkline.Game.Gameplay;

/// <summary>Process-wide status of the running level.</summary>
public sealed partial class GameManager
{
    private static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Forgets the process-wide instance (a new world in tests).</summary>
    public static void Reset() => instance = null;
}
