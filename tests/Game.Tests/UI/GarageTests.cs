/*
 * Works the garage panel through its buttons and reads back what it wrote to the store.
 * RunItemBike with a number holds 0 for a vehicle not owned, 1 for an owned one and 2 for the one
 * in use, and CurrentBikeNum holds the index of the latter. The vehicles shown are the bikeItems
 * of the MenuScene, so the constructor builds the menu and its stage before a test opens the
 * panel. Buying and using act on the page being shown.
 */
using Parkline.Game.Flow;
using Parkline.Game.Profile;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI;

public sealed class GarageTests
{
    private const string Form = "Canvas/GaragePanel/Form/";
    private readonly UiWorld ui = new();
    private readonly MenuScene menu;

    public GarageTests()
    {
        menu = ui.World.CreateObject("MenuScene").AddComponent<MenuScene>();
        GarageStage.Build(ui.World, menu);
        ui.World.Advance(0.5);
    }

    [Fact]
    public void Vehicle_zero_is_the_free_default_and_previous_wraps_from_the_first_vehicle_to_the_last()
    {
        var garage = ui.Show<GaragePanel>();
        Assert.Equal(2, ui.Store.GetInt("RunItemBike0", 0));
        // The fallback of -1 tells a stored 0 from a missing key, so the index must really have
        // been written.
        Assert.Equal(0, ui.Store.GetInt("CurrentBikeNum", -1));
        Assert.True(ui.Find(Form + "usedBtn").ActiveSelf);
        Assert.True(menu.garageStage!.ActiveSelf);

        // With n vehicles, previous goes from page 0 to n - 1 and next goes from there back to 0.
        // The models are checked too, since the page number could change while the old vehicle
        // stays visible.
        ui.Tap(Form + "prevBtn");
        Assert.Equal(menu.bikeItems.Count - 1, garage.PageIndex);
        Assert.True(menu.bikeItems[^1].SceneObject.ActiveSelf);
        Assert.False(menu.bikeItems[0].SceneObject.ActiveSelf);
        ui.Tap(Form + "nextBtn");
        Assert.Equal(0, garage.PageIndex);
    }

    /// <summary>
    /// The cases sit on either side of the price of 800. With 799 coins nothing is charged and the
    /// get-coins screen opens; with 800 the balance drops to 0 and the vehicle is stored as 1,
    /// owned but not yet in use.
    /// </summary>
    [Theory]
    [InlineData(799, false)]
    [InlineData(800, true)]
    public void Buying_the_second_vehicle_charges_its_price_once_or_opens_the_get_coins_screen(int coins, bool bought)
    {
        BrawnManager.Instance.Coins = coins;
        ui.Show<GaragePanel>();
        ui.Tap(Form + "nextBtn");
        ui.Tap(Form + "buyBtn");

        Assert.Equal(bought ? coins - 800 : coins, BrawnManager.Instance.Coins);
        Assert.Equal(bought ? 1 : 0, ui.Store.GetInt("RunItemBike1", 0));
        Assert.Equal(!bought, UIManager.Instance.IsLive<GetCoinsPanel>());
        Assert.Equal(bought, ui.Find(Form + "useBtn").ActiveSelf);
        Assert.Equal((bought ? coins - 800 : coins).ToString(System.Globalization.CultureInfo.InvariantCulture), ui.Find(Form + "CoinBar/coins").GetComponent<Parkline.Platform.UI.Text>()!.Content);
    }

    [Fact]
    public void Using_a_vehicle_leaves_the_one_used_before_owned()
    {
        // Ownership has to be stored before the panel opens. Three taps on next then lead from
        // page 0 to page 3.
        ui.Store.SetInt("RunItemBike3", 1);
        ui.Show<GaragePanel>();
        for (var i = 0; i < 3; i++)
            ui.Tap(Form + "nextBtn");
        ui.Tap(Form + "useBtn");

        // Vehicle 0 drops from 2 to 1, so two vehicles are never left marked as in use here.
        Assert.Equal(1, ui.Store.GetInt("RunItemBike0", 0));
        Assert.Equal(2, ui.Store.GetInt("RunItemBike3", 0));
        Assert.Equal(3, ui.Store.GetInt("CurrentBikeNum", 0));
        Assert.True(ui.Find(Form + "usedBtn").ActiveSelf);
    }

    [Fact]
    public void A_vehicle_won_in_the_truck_lottery_is_owned_in_the_garage()
    {
        ui.Store.SetInt("ItemTruck3", 1);
        ui.Show<GaragePanel>();
        // Truck 3 of the lottery corresponds to vehicle 6, which is marked as owned when the
        // garage opens. Vehicle 5 is checked to catch a mapping that is off by one.
        Assert.Equal(1, ui.Store.GetInt("RunItemBike6", 0));
        Assert.Equal(0, ui.Store.GetInt("RunItemBike5", 0));
    }

    [Fact]
    public void Opened_from_the_level_select_the_garage_uncovers_its_stage_and_back_returns_to_the_level_select()
    {
        ui.Show<MainPanel>();
        ui.Show<LevelPanel>();
        ui.Tap("Canvas/LevelPanel/Form/Dialog/garageBtn");
        ui.World.Advance(1.0);
        // Both panels that covered the stage are gone by now, so the back button has to restore
        // the two of them and not just the level select.
        Assert.False(UIManager.Instance.IsLive<LevelPanel>());
        Assert.False(UIManager.Instance.IsLive<MainPanel>());

        ui.Tap(Form + "backBtn");
        ui.World.Advance(1.0);
        Assert.True(UIManager.Instance.IsLive<LevelPanel>());
        Assert.True(UIManager.Instance.IsLive<MainPanel>());
        Assert.False(UIManager.Instance.IsLive<GaragePanel>());
        Assert.False(menu.garageStage!.ActiveSelf);
    }

    [Fact]
    public void Outside_the_menu_scene_the_garage_closes_itself_and_says_why()
    {
        ui.World.Destroy(menu.SceneObject);
        // The world runs a frame without the menu before the panel is asked for.
        ui.World.Step(1 / 60.0);
        ui.Show<GaragePanel>();
        Assert.False(UIManager.Instance.IsLive<GaragePanel>());
        Assert.Equal(1, ui.CountLog("车库只在主菜单场景 MenuScene 中打开"));
    }
}
