/*
 * Sells car skins through ShopList, which holds each skin's state and the one in use in the store.
 * Init wires the buttons, gives skin 0 as the default and shows the stored states; Buy and Use
 * then update the store and the entries.
 */
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>The skin shop: body colours for the car, bought with coins and then put in use.</summary>
public sealed class SkinShopPanel : ShopPanelBase<SkinShopPanel>
{
    public Button? CloseBtn;
    public Button? GetCoinsBtn;
    public SkinItem[] skinItems = [];

    private readonly string SaveSkinName = ItemKeys.CarSkin;
    private readonly string SaveCurrentSkinName = ItemKeys.CurrentCarSkin;

    protected override Button? LeaveButton => CloseBtn;

    public override void Init()
    {
        Wire(CloseBtn, Close);
        Wire(GetCoinsBtn, OpenGetCoins);
        ShopList.GiveDefault(skinItems, SaveSkinName, SaveCurrentSkinName);
        ShopList.Refresh(skinItems, SaveSkinName);
        ChangeCoins();
    }

    public void Buy(int id)
    {
        UiSounds.Click();
        // Stops on an id outside the array or on too few coins; otherwise the skin becomes owned
        // but not yet in use.
        if (ShopList.At(skinItems, id) is not { } item || !ShopList.Buy(SaveSkinName, item.id, item.price))
            return;
        ChangeCoins();
        ShopList.Refresh(skinItems, SaveSkinName);
    }

    public void Use(int id)
    {
        UiSounds.Click();
        if (ShopList.At(skinItems, id) is { } item)
            ShopList.Use(skinItems, SaveSkinName, SaveCurrentSkinName, item.id);
    }
}
