/*
 * Checks how PK_GameController runs a level: countdown, objectives, win, loss, revive, control
 * choice, rewards and authoring faults. LevelFixture builds a small two-level scene; a test may
 * change its data before Start, whose single frame makes the controller start the level. After
 * that, tests report events through GameManager and advance the world past the delays. Results are
 * read from LevelScreens, the log and the clock's time scale. GameManager and VehicleSettings are
 * static, so a fixture made with resetStatus false continues the same process.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Logging;
using Parkline.Platform.Physics;

namespace Parkline.Game.Tests.Gameplay;

public class LevelControllerTests
{
    [Fact]
    public void Timed_level_counts_down_turns_yellow_and_is_lost_at_zero()
    {
        // The countdown goes in whole seconds and takes the first one at once, so 20 s reads 00:19
        // after the first frame. Three more ticks in 3.5 s give 00:16, and the fourth reaches 15,
        // where the text turns yellow.
        var f = new LevelFixture(0, 20, timed: true).Start();
        Assert.Equal("00:19", f.Screens.TimeText);
        Assert.True(f.Screens.TimeVisible);

        f.World.Advance(3.5);
        Assert.Equal("00:16", f.Screens.TimeText);
        Assert.Equal(TimeTextColor.White, f.Screens.TimeColor);
        f.World.Advance(1.0);
        Assert.Equal("00:15", f.Screens.TimeText);
        Assert.Equal(TimeTextColor.Yellow, f.Screens.TimeColor);

        f.World.Advance(14.0);
        Assert.Equal("00:01", f.Screens.TimeText);
        Assert.Null(f.Status.GameStatus);
        // 18.5 s after the start the clock stood at 1. The tick at 19 s brings it to 0 and loses
        // the level, so the loss comes one second earlier than the nominal 20.
        f.World.Advance(0.6);
        Assert.Equal("00:00", f.Screens.TimeText);
        Assert.Equal("Loose", f.Status.GameStatus);
        Assert.True(f.Controller.TimerPaused);

        // The loss came 0.1 s ago: the panel follows 1.5 s after it, the freeze 0.5 s later.
        f.World.Advance(1.3);
        Assert.Equal(0, f.Screens.LostShown);
        f.World.Advance(0.2);
        Assert.Equal(1, f.Screens.LostShown);
        Assert.True(f.World.Log.Contains("游戏失败"));
        f.World.Advance(0.3);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        f.World.Advance(0.2);
        Assert.Equal(0f, f.World.Clock.TimeScale);
        Assert.Equal(0, f.Screens.WinShown);
        Assert.Equal("00:00", f.Screens.TimeText);
    }

    [Fact]
    public void Untimed_level_hides_the_countdown_and_never_loses_by_time()
    {
        var f = new LevelFixture(0, 5, timed: false).Start();
        f.World.Advance(30);
        // Thirty seconds is six times the level's 5 s, yet LevelTime keeps its full value because
        // no tick is taken.
        Assert.False(f.Screens.TimeVisible);
        Assert.Equal("", f.Screens.TimeText);
        Assert.Null(f.Status.GameStatus);
        Assert.Equal(5f, f.Controller.LevelTime);
    }

    [Fact]
    public void Level_start_activates_the_chosen_level_and_destroys_the_others()
    {
        var f = new LevelFixture(1, 0, timed: true, objectives: 2).Start();
        f.World.Step(1 / 60.0);
        Assert.True(f.LevelObject.ActiveInHierarchy);
        Assert.True(f.OtherLevel.IsDestroyed);
        Assert.Equal(2, f.Status.Objectives);
        Assert.Equal(60f, f.Controller.OriginalTime);
        Assert.True(f.World.Log.Contains("当前关卡:1"));
    }

    [Fact]
    public void Three_objectives_are_shown_one_at_a_time_in_order_then_the_level_is_won()
    {
        var f = new LevelFixture(2, 0, timed: true, objectives: 3).Start();
        Assert.Equal([true, false, false], f.ActivePoints());

        // TaskComplete switches the points at once: no frame is run between the call and the
        // check.
        f.Status.TaskComplete();
        Assert.Equal([false, true, false], f.ActivePoints());
        Assert.Equal(2, f.Controller.ObjectivesLeft);
        f.Status.TaskComplete();
        Assert.Equal([false, false, true], f.ActivePoints());
        f.World.Advance(3);
        var timeAtWin = f.Controller.LevelTime;
        f.Status.TaskComplete();
        Assert.Equal([false, false, false], f.ActivePoints());
        Assert.Equal(0, f.Status.Objectives);

        // The fixture's win delay is 2 s, so the panel is absent at 1.9 s and present at 2.1 s.
        // Half a second more brings the freeze.
        f.World.Advance(1.9);
        Assert.Equal(0, f.Screens.WinShown);
        f.World.Advance(0.2);
        Assert.Equal(1, f.Screens.WinShown);
        Assert.True(f.World.Log.Contains("游戏胜利"));
        f.World.Advance(0.5);
        Assert.Equal(0f, f.World.Clock.TimeScale);
        // 2.6 s have passed since the win without a tick, so the countdown stopped with the last
        // objective and not with the panel.
        Assert.Equal(timeAtWin, f.Controller.LevelTime);
    }

    [Fact]
    public void The_screens_name_the_active_objective_in_the_game_language_and_drop_it_at_the_win()
    {
        // The language is a static setting shared with other tests, so it is put back in the
        // finally block even when an assertion fails.
        var saved = Parkline.Game.Lang.LanguageManager.mLanguage;
        try
        {
            Parkline.Game.Lang.LanguageManager.mLanguage = Parkline.Game.Lang.Language.Chinese;
            var f = new LevelFixture(2, 0, timed: true, objectives: 2);
            // Just the second objective gets a Chinese text. The first has none and falls back to
            // its Instruction, which is why the screen still says "Reach 1".
            f.Level.Objectives[1].InstructionChinese = "停车";
            f.Start();
            Assert.Equal("1/2 Reach 1", f.Screens.Objective);
            f.Status.TaskComplete();
            Assert.Equal("2/2 停车", f.Screens.Objective);
            f.Status.TaskComplete();
            Assert.Equal("", f.Screens.Objective);
        }
        finally
        {
            Parkline.Game.Lang.LanguageManager.mLanguage = saved;
        }
    }

    [Fact]
    public void Finish_reached_again_after_the_last_objective_runs_the_win_sequence_again()
    {
        var f = new LevelFixture(0, 0, timed: false).Start();
        f.Status.TaskComplete();
        // The level has one objective, so this call finds none left. The count stays at 0 instead
        // of going negative, but a second win sequence starts, and both panels have been shown
        // after the 2 s delay.
        f.Status.TaskComplete();
        Assert.Equal(0, f.Status.Objectives);
        f.World.Advance(2.1);
        Assert.Equal(2, f.Screens.WinShown);
    }

    [Fact]
    public void A_second_loss_report_only_warns()
    {
        var f = new LevelFixture(1, 0, timed: true).Start();
        f.Status.GameLoose(0);
        f.Status.GameLoose(0);
        // Three seconds is well past the 1.5 s loss delay, so a second sequence would have shown
        // its panel by now.
        f.World.Advance(3);
        Assert.Equal(1, f.Screens.LostShown);
        var warnings = f.World.Log.Since(0).Where(l => l.Level == LogLevel.Warning && l.Text == "Game loose being called multiple times !");
        Assert.Single(warnings);
    }

    [Fact]
    public void Revive_on_a_1_45_level_gives_52_seconds_white_text_and_a_running_countdown()
    {
        var f = new LevelFixture(1, 45, timed: true);
        var player = f.World.CreateObject("PlayerCar");
        var body = player.AddComponent(new Body { Drag = 0.05f });
        // The player is handed over before Start, and its drag of 0.05 is the value that must come
        // back after the revive.
        f.Controller.PlayerMain = player;
        f.Start();
        f.World.Advance(20);
        f.Status.GameLoose(0);
        Assert.Equal(5f, body.Drag);
        // The test makes the body kinematic itself, so that the later check proves reviveMe turns
        // it off. The 2.5 s that follow pass both the panel and the freeze.
        body.IsKinematic = true;
        f.World.Advance(2.5);
        Assert.Equal(0f, f.World.Clock.TimeScale);

        f.Controller.reviveMe();
        Assert.Null(f.Status.GameStatus);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        Assert.False(f.Controller.TimerPaused);
        Assert.Equal(TimeTextColor.White, f.Screens.TimeColor);
        // The revive grants 52 s and the restarted countdown takes its first second at once,
        // leaving 51. The 2.05 s below add two ticks, hence 00:49.
        Assert.Equal(51f, f.Controller.LevelTime);
        Assert.Equal("00:51", f.Screens.TimeText);
        Assert.False(body.IsKinematic);
        Assert.Equal(0.05f, body.Drag);
        f.World.Advance(2.05);
        Assert.Equal("00:49", f.Screens.TimeText);
    }

    [Fact]
    public void Controls_switched_twice_return_to_buttons_and_the_choice_carries_to_the_next_level()
    {
        var f = new LevelFixture(0, 30, timed: true).Start();
        Assert.True(f.Controller.toggle);
        Assert.Equal(MobileController.TouchScreen, VehicleSettings.Instance.mobileController);
        f.Controller.changeControls();
        Assert.Equal(MobileController.SteeringWheel, VehicleSettings.Instance.mobileController);
        Assert.True(f.Status.steeringControl);

        // This is a new world and a new controller, but the static managers are not reset, so the
        // steering wheel chosen above is still in force and toggle starts as false.
        var next = new LevelFixture(0, 30, timed: true, resetStatus: false).Start();
        Assert.False(next.Controller.toggle);
        Assert.Equal(MobileController.SteeringWheel, VehicleSettings.Instance.mobileController);
        next.Controller.changeControls();
        Assert.True(next.Controller.toggle);
        Assert.True(next.Status.arrowControl);
        Assert.False(next.Status.steeringControl);
        Assert.Equal(MobileController.TouchScreen, VehicleSettings.Instance.mobileController);
    }

    /// <summary>
    /// A row holds an edit that spoils the level, the expected severity and the whole log line,
    /// which is compared exactly. A missing instruction is just a warning; missing objectives or
    /// promised but missing rewards are errors.
    /// </summary>
    public static TheoryData<Action<Level_Data>, LogLevel, string> AuthoringFaults => new()
    {
        { l => l.Objectives[0].Instruction = "", LogLevel.Warning, "Please write insctruction for Level->1 Objective->1 in the inspector !" },
        { l => l.Objectives = [], LogLevel.Error, "No Objectives have been defined in the inspector !" },
        { l => l.GiveReward = true, LogLevel.Error, "No Rewards have been defined in the inspector !" },
    };

    [Theory]
    [MemberData(nameof(AuthoringFaults))]
    public void Authoring_faults_are_logged_and_the_level_still_starts(Action<Level_Data> fault, LogLevel level, string text)
    {
        var f = new LevelFixture(0, 30, timed: true);
        // The fault must go in before Start, because the controller examines the level data in
        // that first frame.
        fault(f.Level);
        f.Start();
        Assert.Contains(f.World.Log.Since(0), l => l.Level == level && l.Text == text);
        Assert.True(f.LevelObject.ActiveSelf);
        Assert.Equal(30f, f.Controller.OriginalTime);
    }

    [Fact]
    public void Level_without_objectives_never_counts_down_and_ends_only_by_a_fail_zone()
    {
        var f = new LevelFixture(0, 3, timed: true);
        f.Level.Objectives = [];
        f.Start();
        f.World.Advance(5);
        Assert.Null(f.Status.GameStatus);
        // Not even the immediate first tick was taken, since the text still shows the full 3 s
        // after 5 s of play. A loss reported from outside still runs its usual sequence.
        Assert.Equal("00:03", f.Screens.TimeText);
        f.Status.GameLoose(0);
        f.World.Advance(2.1);
        Assert.Equal(1, f.Screens.LostShown);
    }

    [Fact]
    public void Reward_lookup_logs_the_band_that_holds_the_remaining_time()
    {
        var f = new LevelFixture(1, 40, timed: true);
        f.Level.RewardLevels =
        [
            new Reward_Data { MinTime = 0, MaxTime = 49, RewardInfo = [new Reward_Info { RewardAmount = 10 }] },
            new Reward_Data { MinTime = 50, MaxTime = 100, RewardInfo = [new Reward_Info { RewardAmount = 50 }, new Reward_Info { RewardType = RewardTypes.Other, RewardAmount = 2 }] },
        ];
        f.Start();
        f.Controller.CalculateRewardAmount(0);
        // With argument 0 no reward line is logged; the call with 1 below does the lookup.
        Assert.False(f.World.Log.Contains("Reward # "));
        f.Controller.CalculateRewardAmount(1);
        // The level lasts 100 s and the first tick has been taken, so 99 s, or 99 percent, remain.
        // That lies in the 50 to 100 band, whose two entries are logged by their index.
        Assert.Equal(99f, f.Controller.TimePerct, 0.01f);
        Assert.True(f.World.Log.Contains("Reward # 0-> 50 Coins"));
        Assert.True(f.World.Log.Contains("Reward # 1-> 2 Other"));
        Assert.Equal(2, f.Controller.reward);
    }

    [Fact]
    public void The_save_file_is_loaded_at_the_first_level_start_of_the_process_only()
    {
        var f = new LevelFixture(0, 30, timed: true).Start();
        Assert.True(f.Status.Initialized);
        Assert.True(f.World.Log.Contains("New Game Creation Successful --> "));
        // The second fixture has its own world and so its own empty log. The missing line
        // therefore shows that no new save was created, and cannot be hidden by the first log.
        var next = new LevelFixture(0, 30, timed: true, resetStatus: false).Start();
        Assert.False(next.World.Log.Contains("New Game Creation Successful --> "));
    }

    [Fact]
    public void A_level_number_that_is_not_authored_logs_an_error_and_starts_nothing()
    {
        var f = new LevelFixture(0, 30, timed: true);
        // The constructor chose level 1, so the number is replaced afterwards and before Start.
        // Seven is beyond the two levels of the fixture.
        Parkline.Game.Profile.BrawnManager.Instance.tempLevelId = 7;
        f.Start();
        f.World.Advance(2);
        Assert.True(f.World.Log.Contains("Level 7 is not authored; 2 levels exist"));
        Assert.False(f.LevelObject.ActiveSelf);
        Assert.Equal("", f.Screens.TimeText);
    }
}
