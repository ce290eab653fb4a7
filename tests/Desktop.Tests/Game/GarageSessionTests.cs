/*
 * Follows one purchase from garage to road: coins are granted, the second vehicle is bought and
 * selected, and level one is started from the level select. Each click is followed by game time,
 * since the next panel or stored value is read only after the steps. Saved values and visible
 * objects are checked together, so the choice must reach both the preferences and the driven car.
 */
namespace Parkline.Desktop.Tests.Game;

public sealed class GarageSessionTests
{
    [Fact]
    public void A_vehicle_bought_and_used_in_the_garage_opened_from_the_level_select_is_the_car_driven_in_level_one()
    {
        using var game = MenuSession.Start();
        game.Ok("prefs.set", new { key = "TestCoins", type = "int", value = 1000 });
        game.Ok("click", new { path = "Canvas/MainPanel/Form/playBtn" });
        game.Ok("step", new { seconds = 1.0 });
        game.Ok("click", new { path = "Canvas/LevelPanel/Form/Dialog/garageBtn" });
        game.Ok("step", new { seconds = 1.0 });
        Assert.True(game.IsShown("MenuScene/GarageStage/Bike0"));

        game.Ok("click", new { path = "Canvas/GaragePanel/Form/nextBtn" });
        game.Ok("step", new { seconds = 0.5 });
        Assert.True(game.IsShown("MenuScene/GarageStage/Bike1"));
        game.Ok("click", new { path = "Canvas/GaragePanel/Form/buyBtn" });
        game.Ok("step", new { seconds = 0.5 });
        // 1000 coins less a price of 800.
        Assert.Equal(200, game.Int("TestCoins"));
        game.Ok("click", new { path = "Canvas/GaragePanel/Form/useBtn" });
        game.Ok("step", new { seconds = 0.5 });
        Assert.Equal(1, game.Int("CurrentBikeNum"));
        // Selecting an owned vehicle must not charge again, so the balance is still 200.
        Assert.Equal(200, game.Int("TestCoins"));

        game.Ok("click", new { path = "Canvas/GaragePanel/Form/backBtn" });
        game.Ok("step", new { seconds = 1.0 });
        Assert.True(game.IsShown("Canvas/LevelPanel"));
        game.Ok("click", new { path = "Canvas/LevelPanel/Form/Dialog/Pages/Page1/Level1" });
        // Waits at most 40 half-second steps, 20 seconds of game time, for the level to load.
        for (var i = 0; i < 40 && game.Ok("scene").GetProperty("scene").GetString() != "GameScene"; i++)
            game.Ok("step", new { seconds = 0.5 });
        game.Ok("step", new { seconds = 1.0 });

        Assert.True(game.IsShown("PlayerCar/BikeModel1"));
        // Asks for absence, not just for being hidden: the model of the unselected vehicle must
        // not be in the tree.
        Assert.Null(game.Find("PlayerCar/BikeModel0"));
        Assert.Equal(200, game.Int("TestCoins"));
    }
}
