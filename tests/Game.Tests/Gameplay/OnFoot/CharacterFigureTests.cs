/*
 * Checks that a built figure matches its FigureLook and that the current look is read from stored
 * numbers.
 */
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Gameplay.Role;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Tests.Gameplay.OnFoot;

public class CharacterFigureTests
{
    /// <summary>
    /// Wear numbers 2 and 3 each show one item; -1 and 7 match none, and the figure must then be
    /// built bare.
    /// </summary>
    [Theory]
    [InlineData(3, -1, null)]
    [InlineData(0, 2, "Sunglasses")]
    [InlineData(9, 3, "Backpack")]
    [InlineData(1, 7, null)]
    public void The_figure_wears_the_outfit_colour_of_its_skin_and_only_the_wear_in_use(int skin, int wear, string? shown)
    {
        var world = new World();
        var figure = CharacterFigure.Build(world, world.CreateObject("Stage").Transform, new FigureLook(skin, wear, 1));

        Assert.Equal(RoleLooks.Outfit(skin), figure.Body.GetComponent<Shape>()!.Color);
        Assert.Equal(shown is null ? [] : [shown], figure.Wears.Where(w => w.ActiveSelf).Select(w => w.Name));
        Assert.Equal(4, figure.Limbs.Length);
        Assert.True(figure.Gun.ActiveInHierarchy);
    }

    [Fact]
    public void The_look_in_use_comes_from_the_role_and_gun_shops_keys()
    {
        var world = new World();
        // Three different values are stored, so mixing up two keys would change the resulting
        // look.
        world.Store.SetInt("CurrentSkinNum", 2);
        world.Store.SetInt("CurrentWearNum", 1);
        world.Store.SetInt("CurrentGunNum", 3);

        Assert.Equal(new FigureLook(2, 1, 3), FigureLook.Current());
    }
}
