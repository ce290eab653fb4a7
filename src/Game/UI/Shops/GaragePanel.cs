using Parkline.Game.Bridge;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The garage: the menu scene's vehicles shown one at a time, turning on their stand; vehicles
/// bought with coins and put in use, the one in use being the car every level is driven in.
/// While open it hides the menu panels that would cover the stage and brings them back on leaving.
/// </summary>
public sealed partial class GaragePanel : ShopPanelBase<GaragePanel>
{
    public Button? getCoinsBtn;
    public Text? price;
    public SceneObject? priceObj;
    public Button? backBtn;
    public Button? prevBtn;
    public Button? nextBtn;
    public Button? buyBtn;
    public Button? useBtn;
    public Image? usedBtn;

    /// <summary>The shown vehicle's name.</summary>
    public Text? bikeName;

    private int pageIndex;
    private IGarageStage? menuScene;

    /// <summary>The vehicle shown, as an index into the menu scene's vehicles.</summary>
    public int PageIndex => pageIndex;

    private List<BikeItem> Bikes => menuScene?.bikeItems ?? [];

    private BikeItem? Shown => pageIndex >= 0 && pageIndex < Bikes.Count ? Bikes[pageIndex] : null;

    protected override Button? LeaveButton => backBtn;

    public override void Init()
    {
        FindMenuScene();
        ChangeCoins();
        Wire(backBtn, Back);
        Wire(getCoinsBtn, OpenGetCoins);
        WireWithEngine(prevBtn, PagePrev);
        WireWithEngine(nextBtn, PageNext);
        Wire(buyBtn, BuyBike);
        Wire(useBtn, UseBike);
        foreach (var bike in Bikes)
        {
            var key = ItemKeys.Of(BrawnManager.SaveBikeName, bike.id);
            if (bike.id == 0 && ShopList.State(BrawnManager.SaveBikeName, 0) == 0)
            {
                World.Store.SetInt(key, 2);
                ShopList.Put(BrawnManager.SaveCurrentBike, 0);
            }

            // A vehicle won in the truck lottery joins the garage's owned ones.
            if (bike.prizeKey.Length > 0 && World.Store.GetInt(bike.prizeKey, 0) == 1 && ShopList.State(BrawnManager.SaveBikeName, bike.id) == 0)
                ShopList.Put(key, 1);
            bike.state = (CarState)ShopList.State(BrawnManager.SaveBikeName, bike.id);
        }

        InitBike();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (menuScene is null)
            FindMenuScene();
        if (menuScene is null)
        {
            // Outside the menu scene there is no stage to show and no menu to come back to.
            Log.Warning("车库只在主菜单场景 MenuScene 中打开");
            Close();
            return;
        }

        CoverMenu();
        InitBike();
    }

    public override void HidePanel(Action? callback)
    {
        InitBike();
        menuScene?.ShowGarageStage(false);
        base.HidePanel(callback);
    }

    /// <summary>Back to the first vehicle.</summary>
    public void InitBike()
    {
        pageIndex = 0;
        if (menuScene is null)
            FindMenuScene();
        ShowPage();
    }

    public void PagePrev()
    {
        pageIndex = pageIndex - 1 < 0 ? Bikes.Count - 1 : pageIndex - 1;
        ShowPage();
        AdShow.AdCom();
    }

    public void PageNext()
    {
        pageIndex = pageIndex + 1 >= Bikes.Count ? 0 : pageIndex + 1;
        ShowPage();
        AdShow.AdCom();
    }

    public void BuyBike()
    {
        if (Shown is not { } bike || !ShopList.Buy(BrawnManager.SaveBikeName, bike.id, bike.price))
            return;
        bike.state = CarState.Owned;
        ChangeCoins();
        ChangeState(CarState.Owned);
    }

    public void UseBike()
    {
        if (Shown is not { } shown)
            return;
        foreach (var bike in Bikes)
        {
            if (ShopList.State(BrawnManager.SaveBikeName, bike.id) == 2)
                World.Store.SetInt(ItemKeys.Of(BrawnManager.SaveBikeName, bike.id), 1);
            if (bike.state == CarState.Used)
                bike.state = CarState.Owned;
        }

        World.Store.SetInt(ItemKeys.Of(BrawnManager.SaveBikeName, shown.id), 2);
        ShopList.Put(BrawnManager.SaveCurrentBike, shown.id);
        shown.state = CarState.Used;
        ChangeState(CarState.Used);
    }

    /// <summary>The price and the controls for the shown vehicle's <paramref name="state"/>.</summary>
    public void ChangeState(CarState state)
    {
        if (price is not null)
            price.Content = "X" + (Shown?.price ?? 0).ToString(CultureInfo.InvariantCulture);
        priceObj?.SetActive(state == CarState.Not);
        buyBtn?.SceneObject.SetActive(state == CarState.Not);
        useBtn?.SceneObject.SetActive(state == CarState.Owned);
        usedBtn?.SceneObject.SetActive(state == CarState.Used);
    }

    private void ShowPage()
    {
        foreach (var bike in Bikes)
            bike.SceneObject.SetActive(false);
        if (Shown is not { } shown)
            return;
        shown.SceneObject.SetActive(true);
        ChangeState(shown.state);
        if (bikeName is not null)
        {
            var model = CarCatalog.Get(shown.id);
            bikeName.Content = AdShow.AdFanYi(model.NameZh, model.Name);
        }
    }

    private void FindMenuScene() => menuScene = World.FindComponent<IGarageStage>();
}
