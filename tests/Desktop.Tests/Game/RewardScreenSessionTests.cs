namespace Parkline.Desktop.Tests.Game;

/// <summary>The reward screens played through the driver as a player would: clicks, host answers, the store.</summary>
public sealed class RewardScreenSessionTests
{
    private const string Tips = "Canvas/TipsPanel/Form/Dialog/";

    [Fact]
    public void A_sign_in_from_the_menu_pays_200_coins_through_the_notice_and_the_menu_shows_them()
    {
        using var game = MenuSession.Start();
        game.Ok("click", new { path = "Canvas/MainPanel/Form/signBtn" });
        game.Ok("step", new { seconds = 1 });
        game.Ok("click", new { path = "Canvas/SignPanel/Form/Dialog/Day1" });
        game.Ok("step", new { seconds = 1 });
        Assert.Equal("200", game.Find(Tips + "countText")?.GetProperty("text").GetString());

        game.Ok("click", new { path = Tips + "getBtn" });
        game.Ok("step", new { seconds = 1 });
        Assert.Equal(200, game.Int("TestCoins"));
        Assert.Equal("200", game.Find("Canvas/MainPanel/Form/CoinBar/coins")?.GetProperty("text").GetString());
        Assert.Equal(0, game.Quit());
    }
}
