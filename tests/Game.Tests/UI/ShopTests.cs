/*
 * Drives the shop panels as a player would: it shows a panel, taps its buttons by object path,
 * then checks the stored profile keys, the coin balance and which objects are visible. xUnit
 * builds a new instance for each test case, so each case gets its own UiWorld and store. Values a
 * panel must find when it opens are therefore written before Show. In the item keys checked here,
 * 0 reads as not owned, 1 as owned and 2 as in use.
 */
using Parkline.Game.Flow;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class ShopTests
{
    private const string Skins = "Canvas/SkinShopPanel/Form/Dialog/Skins/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Reads the state with the parents taken into account, so an active button under a hidden form
    /// counts as hidden. Find throws on an unknown path, so false means the object exists but is
    /// hidden.
    /// </summary>
    private bool Shown(string path) => ui.Find(path).ActiveInHierarchy;

    [Fact]
    public void The_first_opening_of_the_skin_shop_puts_skin_zero_in_use_and_offers_the_others_for_their_price()
    {
        ui.Show<SkinShopPanel>();

        Assert.Equal(2, ui.Store.GetInt("TovarItemSkin0", 0));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, ui.Store.GetInt("CurrentTovarSkinNum", -1));
        Assert.True(Shown(Skins + "Item0/UsedBtn"));
        Assert.False(Shown(Skins + "Item0/buyBtn"));
        for (var i = 1; i < 6; i++)
        {
            Assert.True(Shown(Skins + "Item" + i + "/buyBtn"));
            Assert.True(Shown(Skins + "Item" + i + "/priceObj"));
            Assert.False(Shown(Skins + "Item" + i + "/UseBtn"));
        }

        Assert.Equal("X300", ui.Find(Skins + "Item1/priceObj/priceText").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The price is 300. With 250 the balance stays 250, the skin stays at 0 and the coins screen
    /// opens; with exactly 300 the purchase goes through and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(250, false)]
    [InlineData(300, true)]
    public void Buying_a_skin_of_300_spends_the_coins_or_opens_the_get_coins_screen(int coins, bool bought)
    {
        BrawnManager.Instance.Coins = coins;
        ui.Show<SkinShopPanel>();
        ui.Tap(Skins + "Item1/buyBtn");

        Assert.Equal(bought ? 0 : coins, BrawnManager.Instance.Coins);
        Assert.Equal(bought ? 1 : 0, ui.Store.GetInt("TovarItemSkin1", 0));
        Assert.Equal(!bought, UIManager.Instance.IsLive<GetCoinsPanel>());
        Assert.Equal(bought, Shown(Skins + "Item1/UseBtn"));
        Assert.Equal(!bought, Shown(Skins + "Item1/buyBtn"));
    }

    [Fact]
    public void Using_skin_two_leaves_skin_zero_owned()
    {
        // Only skin 2 is seeded as owned. The 1 expected for skin 0 has to come from the panel,
        // which keeps it owned while the 2 for in use moves to skin 2.
        ui.Store.SetInt("TovarItemSkin2", 1);
        ui.Show<SkinShopPanel>();
        ui.Tap(Skins + "Item2/UseBtn");

        Assert.Equal(1, ui.Store.GetInt("TovarItemSkin0", 0));
        Assert.Equal(2, ui.Store.GetInt("TovarItemSkin2", 0));
        Assert.Equal(2, ui.Store.GetInt("CurrentTovarSkinNum", 0));
        Assert.True(Shown(Skins + "Item0/UseBtn"));
        Assert.True(Shown(Skins + "Item2/UsedBtn"));
    }

    [Fact]
    public void A_completed_coin_video_refreshes_the_live_shops_and_builds_no_hidden_one()
    {
        ui.Show<SkinShopPanel>();
        ui.Tap("Canvas/SkinShopPanel/Form/Dialog/CoinBar/GetCoinsBtn");
        // Lets the coins screen finish its show animation before its button is tapped.
        ui.World.Advance(1.0);
        ui.Tap("Canvas/GetCoinsPanel/Form/Dialog/freeBtn");
        ui.AnswerVideo(true);

        Assert.Equal("2000", ui.Find("Canvas/SkinShopPanel/Form/Dialog/CoinBar/coins").GetComponent<Text>()!.Content);
        // The reward refreshes panels that are open. Neither of these was opened, so finding one
        // live would mean the refresh had created it.
        Assert.False(UIManager.Instance.IsLive<ShopPanel>());
        Assert.False(UIManager.Instance.IsLive<GaragePanel>());
    }

    /// <summary>
    /// Builds the menu scene with its role stage, opens the role shop over it and returns the
    /// figure's wear component. The menu object must exist first because the stage is built under
    /// it.
    /// </summary>
    private WearEquip MenuWithRoleStage()
    {
        var menu = ui.World.CreateObject("MenuScene").AddComponent<MenuScene>();
        RoleStage.Build(menu.SceneObject);
        ui.World.Advance(0.5);
        ui.Show<ShopPanel>();
        return ui.World.FindComponent<WearEquip>()!;
    }

    [Theory]
    [InlineData(null, -1)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void The_role_shops_figure_wears_only_a_wear_zero_to_three(int? current, int shown)
    {
        // A null case leaves the key unwritten, which is a different start from a stored -1.
        if (current is { } c)
            ui.Store.SetInt("CurrentWearNum", c);
        var equip = MenuWithRoleStage();
        // The loop index never equals -1, so the cases expecting -1 require all four wears to be
        // off. A stored 5 lies outside 0 to 3 and must dress the figure in nothing.
        for (var i = 0; i < 4; i++)
            Assert.Equal(i == shown, equip.wears[i].ActiveSelf);
    }

    [Fact]
    public void A_wear_bought_and_put_in_use_dresses_the_figure_on_the_menus_role_stage()
    {
        BrawnManager.Instance.Coins = 1000;
        MenuWithRoleStage();
        Assert.True(ui.Find("MenuScene/RoleStage").ActiveSelf);
        // The main panel is not live while the shop is open. Closing the shop at the end must
        // reverse both states: the stage goes dark and the main panel returns.
        Assert.False(UIManager.Instance.IsLive<MainPanel>());
        // Unlike skin 0 in the skin shop, wear 0 is not given to the player on the first opening.
        Assert.Equal(0, ui.Store.GetInt("RunItemWear0", 0));
        ui.Tap("Canvas/ShopPanel/Form/Dialog/WearBtn");
        Assert.False(Shown("Canvas/ShopPanel/Form/Dialog/RoleForm"));
        ui.Tap("Canvas/ShopPanel/Form/Dialog/WearForm/Item1/buyBtn");
        ui.Tap("Canvas/ShopPanel/Form/Dialog/WearForm/Item1/UseBtn");

        // The wear costs 600, so 1000 - 600 leaves 400; putting it in use costs nothing more.
        Assert.Equal(400, BrawnManager.Instance.Coins);
        Assert.Equal(2, ui.Store.GetInt("RunItemWear1", 0));
        Assert.Equal(1, ui.Store.GetInt("CurrentWearNum", -1));
        Assert.True(ui.World.FindComponent<WearEquip>()!.wears[1].ActiveSelf);
        Assert.Equal("600", ui.Find("Canvas/ShopPanel/Form/Dialog/WearForm/Item1/priceObj/priceText").GetComponent<Text>()!.Content);

        ui.Tap("Canvas/ShopPanel/Form/Dialog/CloseBtn");
        ui.World.Advance(1.0);
        Assert.False(ui.Find("MenuScene/RoleStage").ActiveSelf);
        Assert.True(UIManager.Instance.IsLive<MainPanel>());
    }

    [Theory]
    [InlineData(true, 1, "恭喜成功获得新皮肤!")]
    [InlineData(false, 0, "领取皮肤失败!")]
    public void The_unlock_dialog_opened_by_the_video_skin_shop_unlocks_that_skin_and_no_level(bool completed, int state, string toast)
    {
        // A level count of 3 is stored so that a wrongly granted level would show as a change
        // after the video.
        ui.Store.SetInt("TestLevels", 3);
        ui.Show<UnlockSkinShopPanel>();
        Assert.True(Shown("Canvas/UnlockSkinShopPanel/Form/Dialog/Skins/Item0/usedMark"));
        ui.Tap("Canvas/UnlockSkinShopPanel/Form/Dialog/Skins/Item2/unlockBtn");
        ui.World.Advance(1.0);
        Assert.True(UIManager.Instance.GetPanel<UnlockPanel>()!.SkinMode);

        ui.Tap("Canvas/UnlockPanel/Form/Dialog/unLockBtn");
        // Checks that the tap requested one video, tagged for a skin, before the answer is sent.
        Assert.Equal(["unlockSkin"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed);
        ui.World.Advance(1.0);

        Assert.Equal(state, ui.Store.GetInt("DuskRoverItemSkin2", 0));
        Assert.Equal(3, ui.Store.GetInt("TestLevels", 0));
        Assert.Equal([toast], ui.Toasts);
        // A failed video leaves the dialog open, while a completed one closes it.
        Assert.Equal(!completed, UIManager.Instance.IsLive<UnlockPanel>());
        Assert.Equal(completed, Shown("Canvas/UnlockSkinShopPanel/Form/Dialog/Skins/Item2/unlockedBtn"));
    }
}
