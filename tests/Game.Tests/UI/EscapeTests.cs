/*
 * Opens screens over the main menu, presses Escape and checks which panel is gone, which one stays
 * and what changed with it, such as the click count, the time scale or the calls to the host. Open
 * and PressEscape carry most of the flow and work on the same UiWorld, whose clock has to be
 * advanced before a panel has finished opening or closing. The tests fed from a list of panel
 * names share one body, so a further screen is covered by adding its name to the list.
 */
using Parkline.Game.Flow;
using Parkline.Game.UI;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.UI;

/// <summary>Escape leaves a shop, the garage, a reward screen or a video offer the way its close, back or no-thanks button does.</summary>
public sealed class EscapeTests
{
    private readonly UiWorld ui = new();

    /// <summary>
    /// xUnit constructs the class anew for every case, so each starts with its own world and menu.
    /// The garage stage is needed because GaragePanel is among the shops and closes itself when
    /// there is no MenuScene.
    /// </summary>
    public EscapeTests()
    {
        var menu = ui.World.CreateObject("MenuScene").AddComponent<MenuScene>();
        GarageStage.Build(ui.World, menu);
        ui.World.Advance(0.5);
    }

    public static TheoryData<string> Shops =>
        [nameof(ShopPanel), nameof(SkinShopPanel), nameof(UnlockSkinShopPanel), nameof(GunShopPanel), nameof(GaragePanel)];

    [Theory]
    [MemberData(nameof(Shops))]
    public void Escape_closes_the_shop_with_its_sound_and_the_main_menu_is_back(string shop)
    {
        ui.Show<MainPanel>();
        Open(shop);
        // Read after the shop has opened, so clicks made on the way in do not count and a
        // difference of exactly one belongs to Escape.
        var clicks = UiWorld.Clicks;

        PressEscape();
        ui.World.Advance(1.0);

        Assert.DoesNotContain(shop, UiWorld.Manager.LiveNames);
        Assert.True(UiWorld.Manager.GetPanel<MainPanel>()!.SceneObject.ActiveSelf);
        Assert.Equal(clicks + 1, UiWorld.Clicks);
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void Escape_over_the_get_coins_screen_declines_the_coins_and_leaves_the_shop_open(string shop)
    {
        ui.Show<MainPanel>();
        Open(shop);
        ui.Show<GetCoinsPanel>();

        PressEscape();
        ui.World.Advance(1.0);

        Assert.False(UiWorld.Manager.IsLive<GetCoinsPanel>());
        // The host's calls are searched by method name to show that Escape did not take the path
        // that plays a video for the coins.
        Assert.DoesNotContain(ui.Host.Calls, c => c.Method.Contains("ShowVideo", StringComparison.Ordinal));
        Assert.Contains(shop, UiWorld.Manager.LiveNames);
        // A panel that is fading out is still live, so its name in LiveNames is not enough;
        // IsHiding shows that the shop has not begun to close as well.
        Assert.False(UiWorld.Manager.GetPanel(shop)!.IsHiding);
    }

    public static TheoryData<string> RewardScreens =>
        [nameof(SignPanel), nameof(TurnPanel), nameof(ProbabilityPanel), nameof(GirdPanel), nameof(DrawPanel), nameof(PackPanel), nameof(UnlockPanel)];

    [Theory]
    [MemberData(nameof(RewardScreens))]
    public void Escape_closes_a_reward_screen_like_its_close_button(string screen)
    {
        ui.Show<MainPanel>();
        Open(screen);

        PressEscape();
        ui.World.Advance(1.5);

        Assert.DoesNotContain(screen, UiWorld.Manager.LiveNames);
        Assert.True(UiWorld.Manager.GetPanel<MainPanel>()!.SceneObject.ActiveSelf);
        // A time scale other than 1 left behind by a reward screen would keep the main menu slowed
        // or frozen.
        Assert.Equal(1f, ui.World.Clock.TimeScale);
    }

    [Fact]
    public void Escape_declines_the_stamina_offer_over_the_main_menu()
    {
        ui.Show<MainPanel>();
        ui.Tap("Canvas/MainPanel/Form/BrawnBar/brawnBtn");
        ui.World.Advance(1.0);

        PressEscape();
        ui.World.Advance(1.0);

        Assert.False(UiWorld.Manager.IsLive<BrawnPanel>());
        Assert.True(UiWorld.Manager.GetPanel<MainPanel>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_decal_unlock_dialog_and_leaves_the_decal_shop_open()
    {
        ui.Show<MainPanel>();
        Open(nameof(UnlockSkinShopPanel));
        ui.Tap("Canvas/UnlockSkinShopPanel/Form/Dialog/Skins/Item1/unlockBtn");
        ui.World.Advance(1.0);
        Assert.True(UiWorld.Manager.IsLive<UnlockPanel>());

        PressEscape();
        ui.World.Advance(1.0);

        // Two panels are stacked here, and a single press may take away just the upper one.
        Assert.False(UiWorld.Manager.IsLive<UnlockPanel>());
        Assert.False(UiWorld.Manager.GetPanel<UnlockSkinShopPanel>()!.IsHiding);
    }

    [Fact]
    public void Escape_closes_the_level_select_and_the_main_menu_stays()
    {
        ui.Show<MainPanel>();
        ui.Show<LevelPanel>();

        PressEscape();
        ui.World.Advance(1.0);

        Assert.False(UiWorld.Manager.IsLive<LevelPanel>());
        Assert.True(UiWorld.Manager.GetPanel<MainPanel>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Escape_in_the_garage_opened_from_the_level_select_returns_to_the_level_select()
    {
        ui.Show<MainPanel>();
        ui.Show<LevelPanel>();
        ui.Tap("Canvas/LevelPanel/Form/Dialog/garageBtn");
        ui.World.Advance(1.0);

        PressEscape();
        ui.World.Advance(1.0);

        // The level select leaves the screen when the garage opens, so finding it live again shows
        // that Escape brought it back.
        Assert.False(UiWorld.Manager.IsLive<GaragePanel>());
        Assert.True(UiWorld.Manager.IsLive<LevelPanel>());
    }

    /// <summary>
    /// Shows a panel by its class name and lets a second pass, so that its opening is over before
    /// the test acts on it.
    /// </summary>
    private void Open(string shop)
    {
        UiWorld.Manager.ShowPanel(shop);
        ui.World.Advance(1.0);
    }

    /// <summary>
    /// Key down and key up go to separate frames, so the world sees the key held for one step and
    /// released before the test goes on. Injecting both before one step could hide the press.
    /// </summary>
    private void PressEscape()
    {
        ui.World.Input.InjectKey(Key.Escape, true);
        ui.World.Step(1 / 60.0);
        ui.World.Input.InjectKey(Key.Escape, false);
        ui.World.Step(1 / 60.0);
    }
}
