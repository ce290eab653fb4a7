/*
 * Loses a level in different ways and checks the text on the lose panel and, in some cases, the
 * reason kept by GameManager. The level controller shows the panel only after a delay, so each
 * test runs past LevelBuilderDelay before it reads anything. The fail zone and countdown tests
 * also switch the language between building the world and losing.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Lang;
using Parkline.Game.UI;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The lose panel names what ended the level: the countdown, or the fail zone the car drove into.</summary>
public class LoseReasonTests
{
    [Theory]
    [InlineData(6, "Water", Language.Chinese, "你掉进了水里！")]
    [InlineData(6, "Water", Language.English, "You fell in the water!")]
    [InlineData(7, "Barrier", Language.English, "You hit a barrier!")]
    [InlineData(10, "Barrier", Language.Chinese, "你撞上了路障！")]
    public void Driving_into_a_fail_zone_names_it_on_the_lose_panel(int level, string zone, Language language, string text)
    {
        var w = new HudWorld(level, level);
        LanguageManager.mLanguage = language;
        // The zone is picked by its object name, and the car is set right on it instead of being
        // driven there.
        var target = w.Scene.LevelObject.GetComponentsInChildren<PK_Fail>().First(f => f.SceneObject.Name == zone);
        w.Scene.Car.Transform.Position = target.Transform.Position;
        w.Run(LevelBuilderDelay + 1.0);

        var lost = HudWorld.Live<LostPanel>()!;
        Assert.Equal(text, lost.reasonText!.Content);
        Assert.NotEqual(Content.UI.WinPanelArt.Clock, lost.reasonImage!.Picture);
    }

    [Theory]
    [InlineData(Language.Chinese, "时间到！")]
    [InlineData(Language.English, "Time's up!")]
    public void The_countdown_running_out_says_times_up(Language language, string text)
    {
        var w = new HudWorld(4, 4);
        LanguageManager.mLanguage = language;
        w.Scene.Controller.LevelTime = 2f;
        // With 2 seconds left, 4 seconds outlast the countdown, and the added delay brings up the
        // panel.
        w.Run(4.0 + LevelBuilderDelay);

        Assert.Equal(LoseReasons.Time, GameManager.Instance.LoseReason);
        Assert.Equal(text, HudWorld.Live<LostPanel>()!.reasonText!.Content);
    }

    [Fact]
    public void A_second_loss_keeps_the_first_reason_and_a_loss_without_one_is_a_plain_failure()
    {
        var w = new HudWorld(4, 4);
        GameManager.Instance.GameLoose(0);
        // This call names a reason but comes second, so it must change nothing: the reason stays
        // null, the text is the general failure and one log line is written.
        GameManager.Instance.GameLoose(0, LoseReasons.Water);
        w.Run(LevelBuilderDelay + 1.0);

        Assert.Null(GameManager.Instance.LoseReason);
        Assert.Equal("任务失败！", HudWorld.Live<LostPanel>()!.reasonText!.Content);
        Assert.Equal(1, w.Ui.CountLog("Game loose being called multiple times !"));
    }

    private static double LevelBuilderDelay => LevelBuilder.GameLooseDelay;
}
