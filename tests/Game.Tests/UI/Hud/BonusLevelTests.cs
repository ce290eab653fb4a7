/*
 * Plays the on-foot bonus course frame by frame, with touches and keys as the player's input. The
 * constructor builds the course and its HUD, and each test then moves the character, ends the
 * level or places the dummy, runs the loop and reads the scene, the HUD or the result panel.
 * Results come through process-wide singletons such as GameManager and BrawnManager, so the
 * constructor gives the values it relies on a known start.
 */
using System.Numerics;
using Parkline.Game.Audio;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The on-foot bonus level with its HUD and the real result panels, on the headless loop.</summary>
public sealed class BonusLevelTests
{
    private readonly UiWorld ui = new();
    private readonly BonusScene scene;
    private readonly OnFootPanel hud;

    /// <summary>
    /// DontMove is static and would carry over from another test, so it is cleared first. The
    /// panels, sounds and load scene are registered before the course is built, and the HUD is
    /// shown after it. Levels is set to 10 so that the winning test can tell whether it moved.
    /// </summary>
    public BonusLevelTests()
    {
        RunPlayerController.DontMove = false;
        GamePanelTemplate.RegisterLevelPanels(ui.World);
        GameSounds.Register(ui.World);
        ui.World.Scenes.Register("LoadScene", _ => { });
        BrawnManager.Instance.Levels = 10;
        BrawnManager.Instance.Brawns = 5;
        scene = BonusCourse.Build(ui.World, new OnFootScreens(), new FigureLook(2, 1, 0));
        hud = UIManager.Instance.ShowPanel<OnFootPanel>()!;
        Run(0.2);
    }

    /// <summary>
    /// Steps whole frames until the time is covered, so a run can last up to a frame longer than
    /// asked.
    /// </summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += HudWorld.Frame)
            ui.World.Step(HudWorld.Frame);
    }

    /// <summary>
    /// A missing button counts as not shown, and so does an active one under an inactive parent.
    /// </summary>
    private static bool Shown(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_course_runs_as_level_11_with_its_countdown_joysticks_at_half_the_screen_and_the_jump_button()
    {
        Assert.Equal(BonusLevel.Number, scene.Controller.currentLevel);
        Assert.Equal("00:59", hud.timeText!.Content);
        Assert.Equal(("MoveBar", "ShootBar"), (hud.moveJoystick!.SceneObject.Tag, hud.lookJoystick!.SceneObject.Tag));
        // The player and the camera rig must hold the very joysticks of the HUD; equal copies
        // would never receive the finger's movement.
        Assert.Same(hud.moveJoystick, scene.Player.moveJoystick);
        Assert.Same(hud.lookJoystick, scene.Rig.joystick);
        Assert.Equal(960f, hud.moveJoystick.GetComponent<LayoutRect>()!.ScreenBounds.Width, 1f);
        Assert.True(scene.Controller.Levels[BonusLevel.Number - 1].Objectives[0].FinishPoint!.ActiveSelf);
        Assert.True(hud.objectiveGroup!.ActiveSelf);

        ui.Tap(hud.jumpBtn!.SceneObject);
        Assert.True(ui.CountLog("跳跃") >= 1);
        Assert.True(scene.Player.CharInJump);
    }

    [Fact]
    public void Holding_the_move_joystick_forward_walks_the_character_up_the_course()
    {
        var stick = hud.moveJoystick!.background!.SceneObject;
        var centre = UiWorld.Centre(stick);
        ui.World.Input.InjectTouchDown(3, centre);
        // The finger rests at the centre for a frame, so the touch is taken by the stick before it
        // moves. Subtracting 200 from Y moves it up the screen, which is forward.
        ui.World.Step(HudWorld.Frame);
        ui.World.Input.InjectTouchMove(3, centre - new Vector2(0f, 200f));
        // Read before a frame has processed the move, so the whole second of walking counts: about
        // 5 units along Z, with 0.4 allowed either way.
        var z = scene.Player.Transform.Position.Z;
        Run(1.0);

        Assert.Equal(1f, hud.moveJoystick.Vertical, 1e-3f);
        Assert.Equal(5f, scene.Player.Transform.Position.Z - z, 0.4f);
    }

    [Fact]
    public void Walking_off_the_course_into_the_sea_loses_and_the_lose_panel_has_no_skip()
    {
        // The key stays down for the entire run, which carries the character sideways over the
        // edge and leaves time for the lose panel to appear.
        ui.World.Input.InjectKey(Key.A, true);
        Run(3.5);

        Assert.Equal("Loose", GameManager.Instance.GameStatus);
        var lost = HudWorld.Live<LostPanel>()!;
        Assert.False(Shown(lost.nextBtn));
        Assert.True(Shown(lost.restartBtn) && Shown(lost.homeBtn));
    }

    [Fact]
    public void Winning_unlocks_nothing_names_the_bonus_level_and_offers_home_and_retry_only()
    {
        // Completes the objectives without walking the course. Each call has to lower the count,
        // or the loop would not end.
        while (GameManager.Instance.Objectives > 0)
            GameManager.Instance.TaskComplete();
        Run(2.5);

        var win = HudWorld.Live<WinPanel>()!;
        Assert.False(Shown(win.nextBtn));
        Assert.True(Shown(win.restartBtn) && Shown(win.homeBtn));
        // Still the 10 set in the constructor, so the win did not advance the level progress.
        Assert.Equal(10, BrawnManager.Instance.Levels);
        Assert.Equal("奖励关 顺利通关", win.levelText!.Content);
        Assert.Equal(0, ui.Store.GetInt(BonusLevel.UnlockedKey, 0));
    }

    [Fact]
    public void The_crosshair_turns_red_and_counts_while_the_dummy_is_under_it()
    {
        Assert.Equal(Color.White, hud.crosshair!.Color);
        var camera = ui.World.Cameras.Main!.Transform;
        var post = scene.Dummy.GetComponent<TargetRotate>()!.target!;
        // Puts the centre of the dummy's orbit 12 units ahead of the camera and 1 unit lower. The
        // orbit is then shrunk to 0.01, so the dummy practically stands still under the crosshair.
        post.Position = camera.Position + (camera.Forward * 12f) - new Vector3(0f, 1f, 0f);
        scene.Dummy.GetComponent<TargetRotate>()!.orbitDistance = 0.01f;
        Run(1.0);

        Assert.True(hud.onTargetSeconds > 0.8f);
        Assert.Equal(new Color(1f, 0.2f, 0.16f, 1f), hud.crosshair.Color);
        // The label cuts to tenths and does not round: 0.87 seconds becomes 8 after the cast and
        // reads 0.8, where rounding would give 0.9.
        var tenths = ((int)(hud.onTargetSeconds * 10f) / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("瞄准 " + tenths + " 秒", hud.onTargetText!.Content);
    }
}
