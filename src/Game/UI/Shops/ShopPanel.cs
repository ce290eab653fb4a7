using Parkline.Game.Profile;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// The role shop: skins and wears for the on-foot character on two tabs, bought with coins and
/// then put in use, with a preview figure wearing what is in use.
/// </summary>
public sealed class ShopPanel : ShopPanelBase<ShopPanel>
{
    public Button? CloseBtn;
    public Button? RoleBtn;
    public Button? WearBtn;
    public Button? GetCoinsBtn;
    public SceneObject? RoleForm;
    public SceneObject? WearForm;
    public SkinItem[] skinItems = [];
    public WearItem[] wearItems = [];

    /// <summary>The preview figure, dressed again after every change.</summary>
    public RoleFigure? figure;

    private readonly string SaveSkinName = ItemKeys.RoleSkin;
    private readonly string SaveWearName = ItemKeys.RoleWear;

    public override void Init()
    {
        Wire(CloseBtn, Close);
        Wire(GetCoinsBtn, OpenGetCoins);
        Wire(RoleBtn, ChangeRoleForm);
        Wire(WearBtn, ChangeWearForm);
        ShopList.GiveDefault(skinItems, SaveSkinName, ItemKeys.CurrentRoleSkin);
        ShopList.Refresh(skinItems, SaveSkinName);
        ShopList.Refresh(wearItems, SaveWearName);
        ChangeCoins();
        figure?.Dress();
    }

    public void ChangeRoleForm() => ShowForm(roles: true);

    public void ChangeWearForm() => ShowForm(roles: false);

    public void Buy(int id)
    {
        UiSounds.Click();
        if (ShopList.At(skinItems, id) is { } item && ShopList.Buy(SaveSkinName, item.id, item.price))
            Refresh();
    }

    public void Use(int id)
    {
        UiSounds.Click();
        if (ShopList.At(skinItems, id) is { } item)
            ShopList.Use(skinItems, SaveSkinName, ItemKeys.CurrentRoleSkin, item.id);
        figure?.Dress();
    }

    public void BuyWear(int id)
    {
        if (ShopList.At(wearItems, id) is { } item && ShopList.Buy(SaveWearName, item.id, item.price))
            Refresh();
    }

    public void UseWear(int id)
    {
        if (ShopList.At(wearItems, id) is { } item)
            ShopList.Use(wearItems, SaveWearName, ItemKeys.CurrentRoleWear, item.id);
        figure?.Dress();
    }

    private void Refresh()
    {
        ChangeCoins();
        ShopList.Refresh(skinItems, SaveSkinName);
        ShopList.Refresh(wearItems, SaveWearName);
    }

    private void ShowForm(bool roles)
    {
        RoleForm?.SetActive(roles);
        WearForm?.SetActive(!roles);
    }
}
