using Parkline.Game.Bridge;
using Parkline.Game.Profile;
using Parkline.Platform.Scheduling;

namespace Parkline.Game.UI;

/// <summary>
/// The gun shop: one gun shown at a time with its name, price and five stat bars that fill up;
/// guns bought with coins (gun 0 is always owned). The last gun bought is the one carried.
/// </summary>
public sealed class GunShopPanel : ShopPanelBase<GunShopPanel>
{
    private const float FillStep = 0.01f;

    public GunsItem[] gunsItems = [];
    public Button? buyBtn;
    public Button? prevBtn;
    public Button? nextBtn;
    public Text? GunName;
    public Text? GunPrice;
    public Image? damageBar;
    public Image? accuracyBar;
    public Image? fireRateBar;
    public Image? portablityBar;
    public Image? bulletsBar;
    public Button? coinsBtn;
    public Button? closeBtn;

    private readonly string saveGunName = ItemKeys.Gun;
    private readonly Dictionary<Image, Routine> fillers = [];
    private int selectGunId;

    /// <summary>The gun shown.</summary>
    public int SelectGunId => selectGunId;

    protected override Button? LeaveButton => closeBtn;

    public override void Init()
    {
        Wire(coinsBtn, OpenGetCoins);
        Wire(closeBtn, Close);
        Wire(buyBtn, () => BuyGun(selectGunId));
        Wire(prevBtn, () => GetGun(selectGunId - 1 < 0 ? gunsItems.Length - 1 : selectGunId - 1));
        Wire(nextBtn, () => GetGun(selectGunId + 1 >= gunsItems.Length ? 0 : selectGunId + 1));
        GetGun(0);
        ChangeCoins();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        GetGun(0);
        ChangeCoins();
    }

    /// <summary>Shows gun <paramref name="id"/>: its model, name, bars and price or "owned".</summary>
    public void GetGun(int id)
    {
        if (ShopList.At(gunsItems, id) is not { } gun)
            return;
        selectGunId = id;
        foreach (var item in gunsItems)
            item.SceneObject.SetActive(item.id == id);
        if (GunName is not null)
            GunName.Content = AdShow.AdFanYi(gun.nameCh, gun.name);
        SetFiller(damageBar, gun.Damage);
        SetFiller(accuracyBar, gun.Accuracy);
        SetFiller(fireRateBar, gun.FireRate);
        SetFiller(portablityBar, gun.Portablity);
        SetFiller(bulletsBar, gun.Bullets);
        gun.state = ShopList.State(saveGunName, id);
        if (id == 0)
        {
            gun.state = 1;
            ShopList.Put(ItemKeys.Of(saveGunName, 0), 1);
        }

        var owned = gun.state == 1;
        if (GunPrice is not null)
            GunPrice.Content = owned ? AdShow.AdFanYi("已拥有", "Owned") : gun.price.ToString(CultureInfo.InvariantCulture) + AdShow.AdFanYi(" 金币", " Coins");
        buyBtn?.SceneObject.SetActive(!owned);
    }

    public void BuyGun(int id)
    {
        if (ShopList.At(gunsItems, id) is not { } gun || !ShopList.Buy(saveGunName, id, gun.price))
            return;
        ShopList.Put(ItemKeys.CurrentGun, id);
        GetGun(id);
        ChangeCoins();
        var msg = UIManager.Instance.ShowPanel<MsgPanel>();
        if (msg?.message is { } text)
            text.Content = AdShow.AdFanYi("购买商品成功!", "Buy item successful!");
    }

    // A bar fills from empty in steps of 0.01, one per 0.01 s of game time (at most one a frame).
    // A new fill of a bar replaces the one still running on it, so the bar ends at the shown gun's value.
    private void SetFiller(Image? bar, float amount)
    {
        if (bar is null)
            return;
        if (fillers.TryGetValue(bar, out var running))
            running.Stop();
        fillers[bar] = StartRoutine(Fill(bar, amount));
    }

    private static IEnumerator<object?> Fill(Image bar, float amount)
    {
        var steps = 0;
        bar.FillAmount = 0f;
        while (bar.FillAmount < amount - (FillStep / 2f))
        {
            yield return Wait.Seconds(FillStep);
            steps++;
            bar.FillAmount = MathF.Min(1f, steps * FillStep);
        }
    }
}
