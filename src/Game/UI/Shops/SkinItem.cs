namespace Parkline.Game.UI;

/// <summary>A skin entry of the skin shop or of the role shop, priced "X300".</summary>
public sealed class SkinItem : ShopEntry
{
    protected override string PriceLabel => "X" + price.ToString(CultureInfo.InvariantCulture);

    protected override void Buy()
    {
        if (ListedBy<SkinShopPanel>())
            UIManager.Instance.GetPanel<SkinShopPanel>()?.Buy(id);
        else
            UIManager.Instance.GetPanel<ShopPanel>()?.Buy(id);
    }

    protected override void Use()
    {
        if (ListedBy<SkinShopPanel>())
            UIManager.Instance.GetPanel<SkinShopPanel>()?.Use(id);
        else
            UIManager.Instance.GetPanel<ShopPanel>()?.Use(id);
    }
}
