using Parkline.Game.Flow;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;
using Parkline.Startup;
using Parkline.Platform.Time;

namespace Parkline.Running;

/// <summary>
/// Takes a benchmark run to its case through the game's own flow, frame by frame: waits for the
/// main menu to take a click, then opens the level select or the daily sign-in screen through the
/// panel manager, or starts a level from the level select (unlocking it and finding stamina for
/// it first) and, once the level's scene is up, plays its kept drive on the keyboard.
/// </summary>
public sealed class BenchDirector
{
    private readonly World world;
    private bool menuReached;
    private bool levelAsked;

    public BenchDirector(World world, BenchCase benchCase)
    {
        this.world = world;
        Case = benchCase;
    }

    public BenchCase Case { get; }

    /// <summary>Milliseconds from the process's start to the first frame the menu took a click in; negative until then.</summary>
    public double MenuInteractiveMs { get; private set; } = -1;

    /// <summary>The game clock's unscaled seconds at that frame; negative until then.</summary>
    public double MenuInteractiveGameSeconds { get; private set; } = -1;

    /// <summary>True once the case's screen is up (and, in a level, its drive is playing).</summary>
    public bool Ready { get; private set; }

    /// <summary>The drive playing in a level case.</summary>
    public DriveScriptPlayer? Drive { get; private set; }

    /// <summary>Runs after each frame of the loop.</summary>
    public void AfterFrame()
    {
        if (Ready)
            return;
        if (!menuReached)
        {
            if (!MenuReadiness.IsInteractive(world))
                return;
            menuReached = true;
            MenuInteractiveMs = ProcessAge.Milliseconds;
            MenuInteractiveGameSeconds = world.Clock.UnscaledTime;
            world.Log.Info("bench: main menu interactive after " + Math.Round(MenuInteractiveMs) + " ms");
            Open();
            return;
        }

        if (Case.Kind == BenchCaseKind.Level && world.Scenes.ActiveScene.Name == SceneFlow.GameSceneName)
            StartDrive();
    }

    private void Open()
    {
        world.MakeCurrent();
        var ui = UIManager.Instance;
        switch (Case.Kind)
        {
            case BenchCaseKind.Menu:
                Ready = true;
                break;
            case BenchCaseKind.Levels:
                Ready = ui.ShowPanel<LevelPanel>() is not null;
                break;
            case BenchCaseKind.Reward:
                Ready = ui.ShowPanel<SignPanel>() is not null;
                break;
            case BenchCaseKind.Level:
                StartLevel(ui);
                break;
        }
    }

    private void StartLevel(UIManager ui)
    {
        if (levelAsked)
            return;
        levelAsked = true;
        var profile = BrawnManager.Instance;
        if (profile.Levels < Case.Level)
            profile.Levels = Case.Level;
        if (profile.Brawns < 1)
            profile.Brawns = profile.BrawnsMax;
        ui.ShowPanel<LevelPanel>()?.GetClickLevelID(Case.Level);
    }

    private void StartDrive()
    {
        var script = new LevelLoader().LoadDrive(Case.Level, world.Log) ?? new DriveScript();
        Drive = world.CreateObject("BenchDrive").AddComponent(new DriveScriptPlayer { Script = script });
        world.Log.Info("bench: level " + Case.Level + " drive playing (" + script.Steps.Count + " steps)");
        Ready = true;
    }
}
