/*
 * Builds the smallest scene in which a PK_GameController can run: two inactive levels, finish
 * points under the first, and a screens object that records what is shown. The constructor only
 * prepares the scene; the level begins in the frame run by Start, so tests change Level or
 * Controller between the two. Passing resetStatus false keeps the static managers' state from the
 * fixture before.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>A level scene built by hand: a tagged controller and one level with finish points.</summary>
internal sealed class LevelFixture
{
    public LevelFixture(int minutes, int seconds, bool timed, int objectives = 1, bool resetStatus = true)
    {
        // Without a reset the new world stands in for the next level scene of the same process.
        World = resetStatus ? TestWorld.Fresh() : new World();
        // The vehicle manager is reset in both cases, and the level number is set after that
        // because a reset would discard it.
        BrawnManager.Reset();
        BrawnManager.Instance.tempLevelId = 1;
        LevelObject = World.CreateObject("Level1");
        // Both levels start switched off, so a test can tell that the controller turned the chosen
        // one on.
        LevelObject.SetActive(false);
        Points = new SceneObject[objectives];
        var infos = new Objectives_Info[objectives];
        for (var i = 0; i < objectives; i++)
        {
            Points[i] = World.CreateObject("Finish" + (i + 1), LevelObject.Transform);
            infos[i] = new Objectives_Info { FinishPoint = Points[i], Instruction = "Reach " + (i + 1) };
        }

        Level = new Level_Data { LevelObject = LevelObject, Objectives = infos, isTimeBased = timed, Minutes = minutes, Seconds = seconds };
        var other = World.CreateObject("Level2");
        other.SetActive(false);
        OtherLevel = other;
        var host = World.CreateObject("GameController");
        host.Tag = "GameController";
        Controller = new PK_GameController
        {
            Levels = [Level, new Level_Data { LevelObject = other }],
            GameWinDelay = 2f,
            GameLooseDelay = 1.5f,
            Screens = Screens,
        };
        // The controller joins the world fully configured, with its levels, delays and screens
        // already set when its first frame comes.
        host.AddComponent(Controller);
    }

    public World World { get; }

    public SceneObject LevelObject { get; }

    public SceneObject OtherLevel { get; }

    public SceneObject[] Points { get; }

    public Level_Data Level { get; }

    public PK_GameController Controller { get; }

    public LevelScreens Screens { get; } = new();

    /// <summary>
    /// Read through Instance at each use, so it follows a manager replaced by a reset.
    /// </summary>
    public GameManager Status => GameManager.Instance;

    /// <summary>Runs the first frame, in which the controller starts the level.</summary>
    public LevelFixture Start()
    {
        World.Step(1 / 60.0);
        return this;
    }

    /// <summary>
    /// Reads the points' own flags, which do not depend on whether the level above them is active.
    /// </summary>
    public bool[] ActivePoints() => Points.Select(p => p.ActiveSelf).ToArray();
}
