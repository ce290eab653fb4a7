/*
 * Checks the reward notice: what it displays, how often its callback runs and what collecting does
 * to the menu's counters. A notice is shown first, then filled by UpdateContext or
 * RewardNotice.Show, and collected by tapping its button. Time is advanced by hand, so states in
 * the middle of an animation can be checked.
 */
using Parkline.Platform.Scenes;
using System.Numerics;
using Parkline.Game.Audio;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI;

public sealed class TipsPanelTests
{
    private const string GetBtn = "Canvas/TipsPanel/Form/Dialog/getBtn";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Type 2 picks sprite 1; types 1 and 3 both fall to sprite 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_notice_shows_the_stamina_icon_for_type_two_and_the_coin_icon_otherwise(int type, int sprite)
    {
        var tips = ui.Show<TipsPanel>();
        tips.UpdateContext(type, 500, null);

        Assert.Same(tips.sprites[sprite], tips.image!.Picture);
        Assert.Equal(tips.sprites[sprite]!.Width, tips.image.LayoutRect.Size.X, 1);
        Assert.Equal("500", tips.countText!.Content);
    }

    [Fact]
    public void Collecting_runs_the_callback_once_and_a_later_notice_without_one_reuses_nothing()
    {
        var runs = 0;
        ui.Show<TipsPanel>();
        UIManager.Instance.GetPanel<TipsPanel>()!.UpdateContext(1, 300, () => runs++);

        ui.Tap(GetBtn);
        // This tap comes two frames after the first, while the closing panel can still be found.
        // The count must stay at 1.
        ui.Tap(GetBtn);
        Assert.Equal(1, runs);
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<TipsPanel>());

        var second = ui.Show<TipsPanel>();
        second.UpdateContext("Bonus", null);
        // The earlier callback must not survive into a notice given null; the tap below confirms
        // it by leaving runs at 1.
        Assert.False(second.HasAction);
        ui.Tap(GetBtn);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Stamina may pass its cap of 10: the expected 15/10 is 10 plus the 5 paid.
    /// </summary>
    [Theory]
    [InlineData(RewardNotice.Coins, "CoinBar/coins", "500")]
    [InlineData(RewardNotice.Stamina, "BrawnBar/brawns", "15/10")]
    public void Collecting_counts_the_menu_up_while_the_icons_fly_to_its_counter_with_a_jingle(int type, string counter, string final)
    {
        var menu = ui.Show<MainPanel>();
        // The reward is paid before the notice appears, yet the menu text must still hold the old
        // amount until the player collects.
        RewardNotice.Pay(type, type == RewardNotice.Coins ? 500 : 5);
        RewardNotice.Show(type, type == RewardNotice.Coins ? 500 : 5);
        ui.World.Advance(1.0);
        var text = ui.Find("Canvas/MainPanel/Form/" + counter).GetComponent<Platform.UI.Text>()!;
        var before = text.Content;

        ui.Tap(GetBtn);
        var flight = ui.Find("Canvas/RewardFlight");
        Assert.Equal(RewardFlight.Count, flight.Transform.ChildCount);
        Assert.Equal(1, BKMusic.Instance!.soundObjects.Count(o => o.Name == "SoundTemp_" + GameSounds.Coins));
        var icon = flight.Transform.GetChild(0).SceneObject.GetComponent<Platform.UI.LayoutRect>()!;
        // Measured before time advances, because the flight and its icons are gone by the end. The
        // target is the counter's parent bar.
        var startDistance = Vector2.Distance(UiWorld.Centre(icon.SceneObject), UiWorld.Centre(text.SceneObject.Transform.Parent!.SceneObject));
        // Halfway through the count the text must have left the old value without having reached
        // the final one.
        ui.World.Advance(CountUp.Seconds / 2f);
        Assert.NotEqual(before, text.Content);
        Assert.NotEqual(final, text.Content);

        ui.World.Advance(1.0);
        Assert.Equal(final, text.Content);
        Assert.False(flight.IsAlive());
        Assert.True(startDistance > 200f);
        _ = menu;
    }
}
