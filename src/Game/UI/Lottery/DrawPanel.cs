using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The truck lottery: eight boxes round the draw button and a highlight that hops from box to box
/// and stops on a weighted random one. Each draw uses one stored chance; a rewarded video adds five.
/// The four rare boxes are vehicles, owned from then on.
/// </summary>
public sealed class DrawPanel : CommonAdPanel<DrawPanel>
{
    public const string CountKey = "HaulvaneLotteryDrawCount";

    /// <summary>The prizes of boxes 0 to 3: (tip type, amount).</summary>
    public static readonly (int Type, int Amount)[] Prizes = [(2, 10), (1, 600), (2, 20), (1, 1000)];

    /// <summary>The vehicles of boxes 4 to 7: their name (the same in every language) and their owned flag.</summary>
    public static readonly (string Name, string Key)[] Vehicles =
        [("运车拖车", "ItemTrailer3"), ("橙丰卡车", "ItemTruck3"), ("运载拖车", "ItemTrailer4"), ("食物拖车", "ItemTrailer5")];

    /// <summary>The garage vehicle that lottery vehicle <paramref name="prize"/> (0 to 3) becomes; its names are the garage's, in both languages.</summary>
    public static Gameplay.Vehicle.CarModel VehicleModel(int prize) => Gameplay.Vehicle.CarCatalog.Get(FirstGarageVehicle + prize);

    /// <summary>The lottery vehicle's name in the game's language.</summary>
    public static string VehicleName(int prize) =>
        Lang.LanguageManager.mLanguage == Lang.Language.Chinese ? VehicleModel(prize).NameZh : VehicleModel(prize).Name;

    /// <summary>The garage's id of the first lottery vehicle.</summary>
    public const int FirstGarageVehicle = 5;

    public Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);
    public Button? drawBtn;
    public Button? getCountBtn;
    public goLuckyDraw? goLuckyDraw;

    /// <summary>Chances left, as "X" and the number.</summary>
    public Text? numTxt;

    /// <summary>Pictures of the four vehicles.</summary>
    public Picture?[] itemSprite = [];

    public string drawCountPPName = CountKey;

    public override void Init()
    {
        closeBtn?.Clicked.AddListener(CloseWithClick);
        UiSounds.Wire(drawBtn, () => goLuckyDraw?.StartLuckyDraw());
        UiSounds.Wire(getCountBtn, AddDrawCount);
        InitDrawCount();
    }

    protected override void ShowAdvert() => AdShow.AdInGame();

    /// <summary>Shows the chances left; without any, the draw button is switched off and the video offer shown.</summary>
    public void InitDrawCount()
    {
        var count = GetDrawCount();
        getCountBtn?.SceneObject.SetActive(count <= 0);
        if (numTxt is not null)
            numTxt.Content = "X" + count.ToString(CultureInfo.InvariantCulture);
        if (drawBtn is null)
            return;
        drawBtn.Enabled = count > 0;
        if (drawBtn.TargetGraphic is { } face)
            face.Color = count > 0 ? Color.White : new Color(0.55f, 0.55f, 0.6f, 1f);
    }

    public int GetDrawCount() => World.Store.GetInt(drawCountPPName);

    /// <summary>Five more chances for a completed rewarded video.</summary>
    public void AddDrawCount() => ClientIdeSystem.Control(ClientIde.Video, "GetDrawCount", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("获得抽奖次数失败!", "Failed to get draw count!");
            return;
        }

        var store = Platform.Runtime.World.Current!.Store;
        store.SetInt(drawCountPPName, store.GetInt(drawCountPPName) + 5);
        store.Flush();
        if (this.IsAlive())
            InitDrawCount();
        AdShow.AdAlert("成功获得5次抽奖机会!", "Successfully obtained 5 chances of winning the lottery!");
    });

    /// <summary>Pays box <paramref name="id"/>: stamina or coins for boxes 0 to 3, a vehicle for 4 to 7.</summary>
    public void GetRewardDraw(int id)
    {
        if (id is >= 0 and < 4)
        {
            var (type, amount) = Prizes[id];
            RewardNotice.Pay(type, amount);
            RewardNotice.Show(type, amount);
            return;
        }

        if (id is < 4 or >= 8)
            return;
        var (_, key) = Vehicles[id - 4];
        var name = VehicleName(id - 4);
        World.Store.SetInt(key, 1);
        World.Store.Flush();
        var ui = UIManager.Instance;
        ui.ShowPanel<TipsPanel>();
        ui.GetPanel<TipsPanel>()?.UpdateContext(name, id - 4 < itemSprite.Length ? itemSprite[id - 4] : null);
    }
}
