namespace Parkline.Game.UI;

/// <summary>A wear entry of the role shop, priced by the bare number.</summary>
public sealed class WearItem : ShopEntry
{
    protected override string PriceLabel => price.ToString(CultureInfo.InvariantCulture);

    protected override void Buy() => UIManager.Instance.GetPanel<ShopPanel>()?.BuyWear(id);

    protected override void Use() => UIManager.Instance.GetPanel<ShopPanel>()?.UseWear(id);
}
