namespace Parkline.Game.UI;

/// <summary>The coin displays of the shops and the garage, refreshed from outside.</summary>
public static class ShopCoins
{
    /// <summary>Refreshes the coin display of every shop and garage that is live, building none.</summary>
    public static void ChangeLive()
    {
        ChangeIfLive<ShopPanel>();
        ChangeIfLive<SkinShopPanel>();
        ChangeIfLive<GunShopPanel>();
        ChangeIfLive<GaragePanel>();
    }

    private static void ChangeIfLive<T>()
        where T : ShopPanelBase<T>
    {
        if (UIManager.Instance.IsLive<T>())
            UIManager.Instance.GetPanel<T>()?.ChangeCoins();
    }
}
