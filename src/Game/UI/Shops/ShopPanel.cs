/*
 * Sells role skins and wears by passing ids from the entries' buttons to ShopList, which keeps
 * each item's state in the store: 0 not owned, 1 owned, 2 in use. Buy and Use serve the skins,
 * BuyWear and UseWear the wears, and each ends by updating the entries from the store. ShowPanel
 * swaps the main menu for the role stage, and HidePanel turns that stage off again.
 */
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The role shop: skins and wears for the on-foot character on two tabs, bought with coins and
/// then put in use. Beside its dialog the menu scene's role stage shows the character wearing what
/// is in use; the main menu, which would cover the stage, leaves while the shop is open.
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

    private readonly string SaveSkinName = ItemKeys.RoleSkin;
    private readonly string SaveWearName = ItemKeys.RoleWear;
    private IRoleStage? stage;
    /// <summary>
    /// Set once ShowPanel has found a stage and hidden the main menu, so the close button brings
    /// the menu back only in that case.
    /// </summary>
    private bool menuCovered;

    protected override Button? LeaveButton => CloseBtn;

    public override void Init()
    {
        Wire(CloseBtn, () =>
        {
            Close();
            if (menuCovered)
                UIManager.Instance.ShowPanel<MainPanel>();
        });
        Wire(GetCoinsBtn, OpenGetCoins);
        Wire(RoleBtn, ChangeRoleForm);
        Wire(WearBtn, ChangeWearForm);
        // Runs before the refresh so that skin 0 already shows as in use on a first visit; wears
        // get no such default.
        ShopList.GiveDefault(skinItems, SaveSkinName, ItemKeys.CurrentRoleSkin);
        ShopList.Refresh(skinItems, SaveSkinName);
        ShopList.Refresh(wearItems, SaveWearName);
        ChangeCoins();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // The stage is kept once found; while none is found, each opening searches again and
        // leaves the main menu showing.
        stage ??= World.FindComponent<IRoleStage>(includeInactive: true);
        if (stage is null)
            return;
        menuCovered = true;
        UIManager.Instance.HidePanel<MainPanel>();
        stage.ShowRoleStage(true);
        stage.Dress();
    }

    public override void HidePanel(Action? callback)
    {
        stage?.ShowRoleStage(false);
        base.HidePanel(callback);
    }

    public void ChangeRoleForm() => ShowForm(roles: true);

    public void ChangeWearForm() => ShowForm(roles: false);

    public void Buy(int id)
    {
        UiSounds.Click();
        // The id serves as an array index here, while the item's own id forms the store key, so
        // each entry must stand at the index equal to its id. With 250 coins and a price of 300,
        // ShopList.Buy returns false and no refresh follows.
        if (ShopList.At(skinItems, id) is { } item && ShopList.Buy(SaveSkinName, item.id, item.price))
            Refresh();
    }

    public void Use(int id)
    {
        UiSounds.Click();
        if (ShopList.At(skinItems, id) is { } item)
            ShopList.Use(skinItems, SaveSkinName, ItemKeys.CurrentRoleSkin, item.id);
        // Must follow ShopList.Use, because the figure reads the skin in use from the store.
        stage?.Dress();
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
        stage?.Dress();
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
