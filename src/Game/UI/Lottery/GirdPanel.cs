using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The nine-grid: nine covered boxes, each hiding one fixed prize that can be won once. A draw
/// uncovers a random closed box; the first two draws of an opening are free (unless two boxes were
/// already open when it opened), later ones cost a rewarded video. Opened boxes are stored.
/// </summary>
public sealed class GirdPanel : BasePanel
{
    public const string BoxKey = "GirdBox";

    /// <summary>The prizes of boxes 0 to 8: (picture type, amount); type 1 coins, 2 stamina.</summary>
    public static readonly (int Type, int Amount)[] Prizes =
        [(1, 100), (2, 1), (1, 200), (2, 2), (1, 300), (2, 3), (1, 400), (2, 4), (1, 2000)];

    public Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);

    /// <summary>Draw for a rewarded video; hidden at first.</summary>
    public Button? openBtn;

    public Button? freeBtn;

    /// <summary>The nine covers; entry i is box i.</summary>
    public GirdItem[] Items = [];

    /// <summary>The nine prize pictures; entry i is box i.</summary>
    public GirdImg[] imgs = [];

    /// <summary>[0] the coin picture, [1] the stamina picture.</summary>
    public Picture?[] sprites = [];

    /// <summary>The boxes still closed.</summary>
    public List<int> dwIds = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>Free draws used by this panel.</summary>
    public int drawCount;

    public int drawLimitCount = 2;

    public static string Key(int box) => BoxKey + box.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture type of box <paramref name="dwId"/>; 1 for any other number.</summary>
    public static int GetDrawType(int dwId) => dwId is >= 0 and < 9 ? Prizes[dwId].Type : 1;

    /// <summary>The stamina picture for type 2, the coin picture for any other.</summary>
    public Picture? GetImg(int type)
    {
        var index = type == 2 ? 1 : 0;
        return index < sprites.Length ? sprites[index] : null;
    }

    public override void Init()
    {
        var store = World.Store;
        foreach (var item in Items)
        {
            var state = store.GetInt(Key(item.id));
            item.UpdateState(state);
            if (state == 1)
                dwIds.Remove(item.id);
        }

        foreach (var img in imgs)
        {
            img.type = GetDrawType(img.id);
            img.state = store.GetInt(Key(img.id));
            img.InitItem();
        }

        UiSounds.Wire(closeBtn, () => UIManager.Instance.HidePanel<GirdPanel>());
        UiSounds.Wire(openBtn, AdDrawBox);
        UiSounds.Wire(freeBtn, DrawBox);
        openBtn?.SceneObject.SetActive(false);
        if (dwIds.Count <= 7)
            OfferVideoOnly();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdInGame();
    }

    /// <summary>A free draw, while this opening has free draws left.</summary>
    public void DrawBox()
    {
        if (dwIds.Count == 0)
        {
            AllOpen();
            return;
        }

        drawCount++;
        if (drawCount > drawLimitCount)
            return;
        Open(dwIds[World.Random.Range(0, dwIds.Count)]);
        if (drawCount == drawLimitCount)
            OfferVideoOnly();
    }

    /// <summary>A draw for a completed rewarded video.</summary>
    public void AdDrawBox() => ClientIdeSystem.Control(ClientIde.Video, "GirdDraw", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("进行抽奖失败!", "Failed to draw lottery!");
            return;
        }

        if (!this.IsAlive())
            return;
        if (dwIds.Count == 0)
            AllOpen();
        else
            Open(dwIds[World.Random.Range(0, dwIds.Count)]);
    });

    /// <summary>Pays box <paramref name="dwId"/>, stores it opened and shows the prize.</summary>
    public void OnDraw(int dwId)
    {
        var (type, amount) = dwId is >= 0 and < 9 ? Prizes[dwId] : (0, 0);
        RewardNotice.Pay(type, amount);
        World.Store.SetInt(Key(dwId), 1);
        World.Store.Flush();
        dwIds.Remove(dwId);
        RewardNotice.Show(type, amount);
    }

    private void Open(int id)
    {
        OnDraw(id);
        if (id < Items.Length && Items[id].box is { } cover)
            cover.SetActive(false);
        if (id < imgs.Length)
            imgs[id].ShowImg();
    }

    private static void AllOpen() => AdShow.AdAlert("恭喜已领取完全部九宫格奖励!", "Congratulations on receiving all the Nine Palaces rewards!");

    private void OfferVideoOnly()
    {
        openBtn?.SceneObject.SetActive(true);
        freeBtn?.SceneObject.SetActive(false);
    }
}
