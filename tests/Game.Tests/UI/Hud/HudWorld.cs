using System.Numerics;
using Parkline.Game.Audio;
using Parkline.Game.Content.UI;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.UI;
using Parkline.Game.Input;
using Parkline.Game.Profile;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>
/// A level scene with the real HUD and result panels plugged into the level controller, on the
/// headless loop. Presses go through the input model at the controls' screen rectangles.
/// </summary>
internal sealed class HudWorld
{
    public const double Frame = 1 / 60.0;

    public HudWorld(int level = 4, int levels = 4, int brawns = 5)
    {
        VehicleSettings.Reset();
        GameManager.Reset();
        Ui = new UiWorld();
        GamePanelTemplate.RegisterLevelPanels(World);
        GameSounds.Register(World);
        World.Scenes.Register("LoadScene", _ => { });
        World.Scenes.Register("LoadHomeScene", _ => { });
        Profile.Levels = levels;
        Profile.Brawns = brawns;
        Scene = LevelBuilder.Build(World, level, new GamePanelScreens());
        Hud = UIManager.Instance.ShowPanel<GamePanel>()!;
        World.Step(Frame);
    }

    public UiWorld Ui { get; }

    public Platform.Runtime.World World => Ui.World;

    public LevelScene Scene { get; }

    public GamePanel Hud { get; }

    public static BrawnManager Profile => BrawnManager.Instance;

    public VehicleInputs Inputs => Hud.inputs;

    public string SceneName => World.Scenes.ActiveScene.Name;

    public static T? Live<T>()
        where T : BasePanel => UIManager.Instance.IsLive<T>() ? UIManager.Instance.GetPanel<T>() : null;

    /// <summary>Puts finger <paramref name="finger"/> down on the centre of the object and runs a frame.</summary>
    public void Press(SceneObject target, int finger = 0)
    {
        World.Input.InjectTouchDown(finger, UiWorld.Centre(target));
        World.Step(Frame);
    }

    public void Release(int finger = 0)
    {
        World.Input.InjectTouchUp(finger);
        World.Step(Frame);
    }

    public void Tap(Component target) => Ui.Tap(target.SceneObject);

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            World.Step(Frame);
    }

    /// <summary>Completes every objective left; the controller then shows the win panel after its delay.</summary>
    public void Win()
    {
        while (GameManager.Instance.Objectives > 0)
            GameManager.Instance.TaskComplete();
        Run(LevelBuilder.GameWinDelay + 1.0);
    }

    /// <summary>Loses the level; the controller shows the lose panel after its delay.</summary>
    public void Lose()
    {
        GameManager.Instance.GameLoose(0);
        Run(LevelBuilder.GameLooseDelay + 1.0);
    }

    /// <summary>How many times the audio manager has played <paramref name="res"/> so far.</summary>
    public static int Played(string res) => BKMusic.Instance!.soundObjects.Count(o => o.Name == "SoundTemp_" + res);

    public Vector2 Centre(SceneObject target) => UiWorld.Centre(target);
}
