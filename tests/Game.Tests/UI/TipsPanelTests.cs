using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI;

public sealed class TipsPanelTests
{
    private const string GetBtn = "Canvas/TipsPanel/Form/Dialog/getBtn";
    private readonly UiWorld ui = new();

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
        ui.Tap(GetBtn);
        Assert.Equal(1, runs);
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<TipsPanel>());

        var second = ui.Show<TipsPanel>();
        second.UpdateContext("Bonus", null);
        Assert.False(second.HasAction);
        ui.Tap(GetBtn);
        Assert.Equal(1, runs);
    }
}
