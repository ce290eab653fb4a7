using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The video skin shop: decals for the car, each unlocked by a completed rewarded video through
/// the unlock dialog in its skin mode, then put in use.
/// </summary>
public sealed class UnlockSkinShopPanel : ShopPanelBase<UnlockSkinShopPanel>
{
    public Button? CloseBtn;
    public UnlockSkinItem[] skinItems = [];

    /// <summary>The array index of the skin being unlocked.</summary>
    public int tempId;

    private readonly string SaveSkinName = ItemKeys.VideoSkin;
    private readonly string SaveCurrentSkinName = ItemKeys.CurrentVideoSkin;

    protected override Button? LeaveButton => CloseBtn;

    public override void Init()
    {
        Wire(CloseBtn, Close);
        ShopList.GiveDefault(skinItems, SaveSkinName, SaveCurrentSkinName);
        ShopList.Refresh(skinItems, SaveSkinName);
    }

    /// <summary>Opens the unlock dialog for skin <paramref name="id"/>; its unlock button then runs <see cref="UnLockSkin"/>.</summary>
    public void UnLock(int id)
    {
        tempId = id;
        UIManager.Instance.ShowPanel<UnlockPanel>()?.ForSkin();
    }

    /// <summary>Unlocks the skin being unlocked after a completed rewarded video.</summary>
    public void UnLockSkin() => ClientIdeSystem.Control(ClientIde.Video, "unlockSkin", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("领取皮肤失败!", "Failed to claim skin!");
            return;
        }

        if (ShopList.At(skinItems, tempId) is { } item)
        {
            ShopList.Put(ItemKeys.Of(SaveSkinName, item.id), 1);
            if (this.IsAlive())
                ShopList.Refresh(skinItems, SaveSkinName);
        }

        UIManager.Instance.HidePanel<UnlockPanel>();
        AdShow.AdAlert("恭喜成功获得新皮肤!", "Congratulations on successfully obtaining a new skin!");
    });

    public void Use(int id)
    {
        if (ShopList.At(skinItems, id) is { } item)
            ShopList.Use(skinItems, SaveSkinName, SaveCurrentSkinName, item.id);
    }
}
