/*
 * Covers what follows a finished level: progress, stamina, the scene that loads and the calls made
 * to the host. Each test builds a HudWorld with a level, the highest unlocked level and often a
 * stamina count, then ends the level, mostly through Win or Lose, which also wait out the
 * controller's delay. Buttons are then tapped on the live panel. Where a rewarded video is
 * involved, the tap only asks for it, and AnswerVideo later delivers the outcome.
 */
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Gameplay;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The win and lose panels as the level controller shows them, pressed through input.</summary>
public class ResultPanelTests
{
    /// <summary>
    /// Columns are the level won, the highest unlocked before and after. Winning 2 with 5 unlocked
    /// changes nothing, and winning 10 gives 11, one past the last tile. Winning 4 with 3 unlocked
    /// gives 4, so the value goes up by one and is not set to the won level plus one.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(2, 5, 5)]
    [InlineData(10, 10, 11)]
    [InlineData(4, 3, 4)]
    public void Winning_unlocks_the_next_level_only_when_the_highest_one_was_won(int level, int levels, int expected)
    {
        var w = new HudWorld(level, levels);
        w.Win();

        var win = HudWorld.Live<WinPanel>();
        Assert.NotNull(win);
        Assert.Equal(expected, HudWorld.Profile.Levels);
        Assert.Contains("3", w.Ui.HostCalls("onReqOperate"));
        Assert.Contains("103", w.Ui.HostCalls("TestADShowNative"));
        Assert.Equal(1, HudWorld.Played("Sounds/Win"));
        Assert.Equal(1, w.Ui.CountLog("游戏胜利"));
        Assert.Equal(0f, w.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(9, 0)]
    public void Winning_level_10_unlocks_the_bonus_level_under_its_own_key(int level, int unlocked)
    {
        var w = new HudWorld(level, 10);
        w.Win();

        // Winning level 9 writes no unlock, so the default of 0 is read back.
        Assert.Equal(unlocked, w.Ui.Store.GetInt(BonusLevel.UnlockedKey, 0));
    }

    [Fact]
    public void Next_after_winning_the_last_level_plays_level_one_for_one_stamina_point()
    {
        var w = new HudWorld(10, 10, brawns: 3);
        w.Win();
        w.Tap(HudWorld.Live<WinPanel>()!.nextBtn!);

        // There is no ordinary level after 10, so next goes round to level 1, although the stored
        // highest level has become 11. The press costs one point, 3 to 2.
        Assert.Equal(1, HudWorld.Profile.tempLevelId);
        Assert.Equal(2, HudWorld.Profile.Brawns);
        Assert.Equal(11, HudWorld.Profile.Levels);
        Assert.Equal("LoadScene", w.SceneName);
        Assert.Equal(1f, w.World.Clock.TimeScale);
    }

    [Fact]
    public void A_completed_video_on_the_lose_panel_skips_to_the_next_level_for_free()
    {
        var w = new HudWorld(3, 3, brawns: 2);
        w.Lose();
        var lost = HudWorld.Live<LostPanel>()!;
        Assert.Contains("4", w.Ui.HostCalls("onReqOperate"));
        Assert.Equal(1, HudWorld.Played("Sounds/Lost"));
        Assert.Equal(0f, w.World.Clock.TimeScale);

        // The tap restores time and requests the video, but the level id stays 3 until the answer
        // arrives.
        w.Tap(lost.nextBtn!);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.Equal(["Next"], w.Ui.HostCalls("TestADShowVideo"));
        Assert.Equal(1, HudWorld.Played("Sounds/Button"));
        Assert.Equal(3, HudWorld.Profile.tempLevelId);

        w.Ui.AnswerVideo(true);
        w.World.Step(HudWorld.Frame);
        // The skip moves only the level to play, 3 to 4. The highest unlocked level stays 3 and
        // both stamina points remain.
        Assert.Equal(4, HudWorld.Profile.tempLevelId);
        Assert.Equal(3, HudWorld.Profile.Levels);
        Assert.Equal(2, HudWorld.Profile.Brawns);
        Assert.Equal("LoadScene", w.SceneName);
    }

    [Fact]
    public void A_failed_video_keeps_the_lose_panel_and_tells_the_player()
    {
        var w = new HudWorld(3, 3);
        w.Lose();
        w.Tap(HudWorld.Live<LostPanel>()!.nextBtn!);
        w.Ui.AnswerVideo(false);
        w.Run(1.0);

        Assert.Contains("进入下一关失败!", w.Ui.HostCalls("ADShowAlert"));
        Assert.NotNull(HudWorld.Live<LostPanel>());
        Assert.Equal(3, HudWorld.Profile.tempLevelId);
        // The scene name is still the starting one, so the failed answer has loaded nothing.
        Assert.Equal("Test", w.SceneName);
    }

    [Fact]
    public void A_second_press_while_the_next_level_loads_spends_nothing_more()
    {
        var w = new HudWorld(2, 5, brawns: 3);
        w.Win();
        var next = HudWorld.Live<WinPanel>()!.nextBtn!;
        w.Tap(next);
        w.Tap(next);

        // One press moves from level 2 to 3 and takes stamina from 3 to 2. If the second press
        // counted as well, the level would be 4 and the stamina 1.
        Assert.Equal(3, HudWorld.Profile.tempLevelId);
        Assert.Equal(2, HudWorld.Profile.Brawns);
    }

    [Fact]
    public void A_video_answer_that_comes_after_going_home_is_dropped()
    {
        var w = new HudWorld(3, 3);
        w.Lose();
        var lost = HudWorld.Live<LostPanel>()!;
        w.Tap(lost.nextBtn!);
        // Going home between the request and its answer closes the lose panel. The late completed
        // answer must then neither change the scene nor raise the level id, and it leaves one log
        // line.
        w.Tap(lost.homeBtn!);
        Assert.Equal("LoadHomeScene", w.SceneName);
        w.Ui.AnswerVideo(true);
        w.Run(0.2);

        Assert.Equal("LoadHomeScene", w.SceneName);
        Assert.Equal(3, HudWorld.Profile.tempLevelId);
        Assert.Equal(1, w.Ui.CountLog("跳关视频回调时失败面板已关闭"));
    }

    /// <summary>
    /// The first word names the panel and the last one the button; the test splits the text with
    /// StartsWith and EndsWith, so a new entry must keep this form.
    /// </summary>
    public static TheoryData<string> StaminaButtons => new() { "win next", "win restart", "lost restart", "pause restart" };

    [Theory]
    [MemberData(nameof(StaminaButtons))]
    public void Without_stamina_next_and_restart_open_the_stamina_screen_and_load_nothing(string which)
    {
        var w = new HudWorld(5, 5, brawns: 0);
        Platform.UI.Button button;
        if (which.StartsWith("win", StringComparison.Ordinal))
        {
            w.Win();
            var win = HudWorld.Live<WinPanel>()!;
            button = which.EndsWith("next", StringComparison.Ordinal) ? win.nextBtn! : win.restartBtn!;
        }
        else if (which.StartsWith("lost", StringComparison.Ordinal))
        {
            w.Lose();
            button = HudWorld.Live<LostPanel>()!.restartBtn!;
        }
        else
        {
            w.Tap(w.Hud.pauseBtn!);
            w.Run(0.5);
            button = HudWorld.Live<PausePanel>()!.restartBtn!;
        }

        w.Tap(button);
        w.Run(0.5);

        Assert.True(StaminaPanel.Shown);
        Assert.Equal(0, HudWorld.Profile.Brawns);
        Assert.Equal(5, HudWorld.Profile.tempLevelId);
        Assert.Equal("Test", w.SceneName);
        // Time runs again behind the stamina screen in all four cases, even where the pause panel
        // is still live.
        Assert.Equal(1f, w.World.Clock.TimeScale);
        if (which == "pause restart")
            Assert.NotNull(HudWorld.Live<PausePanel>());
    }

    [Fact]
    public void The_lose_panel_says_when_the_countdown_ran_out()
    {
        var w = new HudWorld(4, 4);
        var controller = w.Scene.Controller;
        // The countdown must be enabled for this level, or setting LevelTime to 2 would never lead
        // to a loss.
        Assert.True(controller.isTimerEnabled);
        controller.LevelTime = 2f;
        w.Run(4.0);
        w.Run(LevelBuilderDelay + 1.0);

        var lost = HudWorld.Live<LostPanel>()!;
        Assert.Equal("时间到！", lost.reasonText!.Content);
        Assert.Equal("00:00", w.Hud.timeText!.Content);
    }

    private static double LevelBuilderDelay => Parkline.Game.Gameplay.Levels.LevelBuilder.GameLooseDelay;
}
