/*
 * Checks the gun shop through its labels, buttons and stored values, and the damage bar through
 * its fill amount. BramblefireGun with a number holds 1 for an owned gun, and CurrentGunNum holds
 * the gun carried. The bar moves as the world is stepped, so the tests of its animation choose
 * their frame lengths on purpose.
 */
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class GunShopTests
{
    private const string Dialog = "Canvas/GunShopPanel/Form/Dialog/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Looked up on every read, like Damage below, so a test sees the state after its latest tap or
    /// step.
    /// </summary>
    private string Price => ui.Find(Dialog + "GunPrice").GetComponent<Text>()!.Content;

    private Image Damage => ui.Find(Dialog + "Bar0/fill").GetComponent<Image>()!;

    [Fact]
    public void Gun_zero_is_owned_on_a_fresh_install()
    {
        ui.Show<GunShopPanel>();
        Assert.Equal(1, ui.Store.GetInt("BramblefireGun0", 0));
        Assert.Equal("已拥有", Price);
        Assert.False(ui.Find(Dialog + "buyBtn").ActiveSelf);
        ui.Tap(Dialog + "Stage/nextBtn");
        Assert.Equal("500 金币", Price);
        Assert.True(ui.Find(Dialog + "buyBtn").ActiveSelf);
    }

    [Fact]
    public void A_bar_fills_in_steps_of_a_hundredth_one_per_hundredth_of_a_second_or_per_frame_when_frames_are_longer()
    {
        var shop = ui.Show<GunShopPanel>();
        shop.gunsItems[0].Damage = 0.8f;
        shop.GetGun(0);
        // Ten frames of 1/30 s give ten steps of 0.01, so the bar stands at 0.1 although a third
        // of a second has passed. Thirty frames of 0.01 s then add 0.3, which makes 0.4, and the
        // bar ends at the gun's own 0.8.
        for (var i = 0; i < 10; i++)
            ui.World.Step(1 / 30.0);
        Assert.Equal(0.1f, Damage.FillAmount, 3);
        for (var i = 0; i < 30; i++)
            ui.World.Step(0.01);
        Assert.Equal(0.4f, Damage.FillAmount, 3);
        ui.World.Advance(2.0);
        Assert.Equal(0.8f, Damage.FillAmount, 3);
    }

    [Fact]
    public void Showing_another_gun_while_a_bar_fills_ends_the_bar_at_the_new_guns_value()
    {
        var shop = ui.Show<GunShopPanel>();
        shop.GetGun(4);
        // Cuts in while the first bar is still filling. If that fill kept running beside the new
        // one, the bar could end at the value of gun 4.
        ui.World.Advance(0.2);
        shop.GetGun(0);
        ui.World.Advance(2.0);
        Assert.Equal(shop.gunsItems[0].Damage, Damage.FillAmount, 3);
    }

    [Fact]
    public void A_bought_gun_is_owned_carried_and_charged_once()
    {
        // 700 coins less the price of 500 leave 200, too few for the next gun, so the second
        // purchase opens the get-coins screen and the balance stays at 200.
        BrawnManager.Instance.Coins = 700;
        ui.Show<GunShopPanel>();
        ui.Tap(Dialog + "Stage/nextBtn");
        ui.Tap(Dialog + "buyBtn");

        Assert.Equal(200, BrawnManager.Instance.Coins);
        Assert.Equal(1, ui.Store.GetInt("BramblefireGun1", 0));
        Assert.Equal(1, ui.Store.GetInt("CurrentGunNum", 0));
        Assert.Equal("已拥有", Price);
        Assert.Equal("购买商品成功!", UIManager.Instance.GetPanel<MsgPanel>()!.message!.Content);
        // The success message is taken down and given a second to leave before the next taps.
        UIManager.Instance.HidePanel<MsgPanel>();
        ui.World.Advance(1.0);
        ui.Tap(Dialog + "Stage/nextBtn");
        ui.Tap(Dialog + "buyBtn");
        Assert.True(UIManager.Instance.IsLive<GetCoinsPanel>());
        Assert.Equal(200, BrawnManager.Instance.Coins);
    }
}
