namespace Parkline.Game.UI;

/// <summary>
/// A bought-with-coins entry (a skin or a wear): the price and buy button while not owned, the
/// use button once owned, the in-use badge while in use. It writes its price and wires its
/// buttons to its shop on its first active frame.
/// </summary>
public abstract class ShopEntry : Component, IShopEntry
{
    public int id;
    public int price;
    public int state;
    public SceneObject? priceObj;
    public Text? priceText;
    public Button? buyBtn;
    public Button? UseBtn;
    public Button? UsedBtn;

    public int Id => id;

    /// <summary>Stores <paramref name="value"/>; 0, 1 and 2 set the controls, any other value leaves them.</summary>
    public void UpdateState(int value)
    {
        state = value;
        if (value is < 0 or > 2)
            return;
        priceObj?.SetActive(value == 0);
        buyBtn?.SceneObject.SetActive(value == 0);
        UseBtn?.SceneObject.SetActive(value == 1);
        UsedBtn?.SceneObject.SetActive(value == 2);
    }

    /// <summary>The price as the entry shows it.</summary>
    protected abstract string PriceLabel { get; }

    protected abstract void Buy();

    protected abstract void Use();

    protected override void OnFirstFrame()
    {
        if (priceText is not null)
            priceText.Content = PriceLabel;
        buyBtn?.Clicked.AddListener(Buy);
        UseBtn?.Clicked.AddListener(Use);
    }

    /// <summary>True when the nearest panel above this entry is a <typeparamref name="T"/>.</summary>
    protected bool ListedBy<T>()
        where T : BasePanel
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<BasePanel>() is { } panel)
                return panel is T;
        }

        return false;
    }
}
