namespace Parkline.Game.UI.Templates;

/// <summary>
/// What the shop templates share: the shop dialog with its coin counter and close button, and the
/// item cards (a picture, a name, and the controls that follow the item's state).
/// </summary>
internal static class ShopTemplateParts
{
    public static readonly Vector2 DialogSize = new(1720f, 900f);
    public static readonly Vector2 CardSize = new(230f, 380f);

    /// <summary>The panel root, its form and the titled shop dialog.</summary>
    public static (SceneObject Root, LayoutRect Form, Transform Dialog) Frame(World world, string name, string ch, string en)
    {
        var (root, form) = PanelKit.Root(world, name);
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, DialogSize, ch, en);
        return (root, form, dialog.Transform);
    }

    /// <summary>The coin counter at the dialog's top left: its number and its "+" (get coins) button.</summary>
    public static (Text Coins, Button Plus) Coins(World world, Transform dialog, string plusName) =>
        PanelKit.Counter(world, "CoinBar", dialog, new Vector2(-(DialogSize.X / 2f) + 230f, (DialogSize.Y / 2f) - 110f), GamePictures.Coin(), "coins", plusName);

    public static Button Close(World world, Transform dialog, string name) =>
        PanelKit.IconButton(world, name, dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());

    /// <summary>A card bought with coins: the price and buy button, the use button and the in-use button, in state 0.</summary>
    public static T Entry<T>(World world, Transform parent, int id, int price, Vector2 position, Picture picture, string ch, string en)
        where T : ShopEntry, new()
    {
        var card = Card(world, parent, id, position, picture, ch, en);
        var priceObj = PanelKit.Group(world, "priceObj", card, new Vector2(0f, -70f), new Vector2(200f, 50f));
        PanelKit.Picture(world, "Icon", priceObj.Transform, GamePictures.Coin(), new Vector2(-70f, 0f), new Vector2(46f, 46f));
        var entry = new T
        {
            id = id,
            price = price,
            priceObj = priceObj.SceneObject,
            priceText = PanelKit.Label(world, "priceText", priceObj.Transform, "", 40f, Color.FromBytes(230, 120, 20), new Vector2(20f, 0f), new Vector2(150f, 50f)),
            buyBtn = CardButton(world, card, "buyBtn", ButtonStyle.Green, "购买", "Buy"),
            UseBtn = CardButton(world, card, "UseBtn", ButtonStyle.Blue, "使用", "Use"),
            UsedBtn = CardButton(world, card, "UsedBtn", ButtonStyle.Grey, "使用中", "In Use"),
        };
        card.SceneObject.AddComponent(entry);
        entry.UpdateState(0);
        return entry;
    }

    /// <summary>A card unlocked by video: the unlock button, the use button once unlocked and the in-use badge.</summary>
    public static UnlockSkinItem UnlockEntry(World world, Transform parent, int id, Vector2 position, Picture picture, string ch, string en)
    {
        var card = Card(world, parent, id, position, picture, ch, en);
        var unlock = PanelKit.Button(world, "unlockBtn", card, new Vector2(0f, -138f), new Vector2(200f, 72f), ButtonStyle.Purple, "解锁", "Unlock", GamePictures.Video());
        var entry = new UnlockSkinItem
        {
            id = id,
            unlockBtn = unlock,
            unlockedBtn = CardButton(world, card, "unlockedBtn", ButtonStyle.Blue, "使用", "Use"),
            usedMark = CardButton(world, card, "usedMark", ButtonStyle.Grey, "使用中", "In Use").SceneObject,
        };
        card.SceneObject.AddComponent(entry);
        entry.UpdateState(0);
        return entry;
    }

    private static Transform Card(World world, Transform parent, int id, Vector2 position, Picture picture, string ch, string en)
    {
        var name = "Item" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var card = PanelKit.Picture(world, name, parent, GamePictures.Rounded((int)CardSize.X, (int)CardSize.Y, 36f, new Rgba(255, 255, 255), new Rgba(214, 226, 248)), position, CardSize);
        PanelKit.Picture(world, "Look", card.Transform, picture, new Vector2(0f, 80f), new Vector2(190f, 190f));
        PanelKit.Caption(world, "Name", card.Transform, ch, en, 34f, PanelKit.Ink, new Vector2(0f, -30f), new Vector2(210f, 46f));
        return card.Transform;
    }

    private static Button CardButton(World world, Transform card, string name, ButtonStyle style, string ch, string en) =>
        PanelKit.Button(world, name, card, new Vector2(0f, -138f), new Vector2(200f, 72f), style, ch, en);
}
