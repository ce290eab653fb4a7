/*
 * Adds the shop and garage doors to the main menu. Init calls WireShops, after which a click on
 * one of these buttons opens its panel and then plays the click sound; unset buttons are skipped.
 */
namespace Parkline.Game.UI;

public sealed partial class MainPanel
{
    public Button? shopBtn;
    public Button? skinShopBtn;
    public Button? unlockSkinShopBtn;
    public Button? gunShopBtn;
    public Button? garageBtn;

    // The side doors to the shops and the garage.
    private void WireShops()
    {
        Wire(shopBtn, () => UIManager.Instance.ShowPanel<ShopPanel>());
        Wire(skinShopBtn, () => UIManager.Instance.ShowPanel<SkinShopPanel>());
        Wire(unlockSkinShopBtn, () => UIManager.Instance.ShowPanel<UnlockSkinShopPanel>());
        Wire(gunShopBtn, () => UIManager.Instance.ShowPanel<GunShopPanel>());
        Wire(garageBtn, () => UIManager.Instance.ShowPanel<GaragePanel>());
    }
}
