/*
 * Builds the dialogs for free coins, stamina, the starter pack, unlocking a level and the notice
 * of a reward received. Each builder starts from Dialog, which makes the root, the form and the
 * titled frame, then adds pictures and buttons and fills a panel object. The offers and the unlock
 * dialog end in Attach, which lists one button for the pop-in and puts the panel on the root. The
 * notice skips Attach and adds its panel directly.
 */
using Parkline.Game.Lang;

namespace Parkline.Game.UI.Templates;

/// <summary>The video offers (coins, stamina, beginner pack) and the unlock dialog: a dialog with its reward shown large.</summary>
internal static class OfferTemplates
{
    /// <summary>
    /// Close works out its corner position from this size, so changing it moves the close buttons
    /// too. The other positions in the dialogs are fixed numbers and would not follow.
    /// </summary>
    public static readonly Vector2 DialogSize = new(1000f, 700f);

    /// <summary>
    /// "2000" is only the text drawn beside the coin. It is not handed to the panel, so changing it
    /// here does not change what the panel grants.
    /// </summary>
    public static SceneObject BuildCoins(World world) =>
        BuildRewardOffer<GetCoinsPanel>(world, "免费金币", "Free Coins", GamePictures.Coin(256), "2000", (panel, free, no) => (panel.freeBtn, panel.noBtn) = (free, no));

    public static SceneObject BuildBrawns(World world) =>
        BuildRewardOffer<BrawnPanel>(world, "体力补给", "Stamina Refill", GamePictures.Bolt(256), "10", (panel, free, no) => (panel.freeBtn, panel.noBtn) = (free, no));

    /// <summary>
    /// A video offer of one reward shown large, with a free button (the one that pops in) and a no
    /// button; <paramref name="setButtons"/> hands both to the panel.
    /// </summary>
    private static SceneObject BuildRewardOffer<TPanel>(World world, string titleCh, string titleEn, Picture reward, string amount, Action<TPanel, Button, Button> setButtons)
        where TPanel : BasePanel, new()
    {
        // TPanel's name becomes the root's name. The type is known here only as a BasePanel, which
        // is why the caller's lambda has to store the two buttons in the concrete panel's fields.
        var (root, form, dialog) = Dialog(world, typeof(TPanel).Name, titleCh, titleEn);
        PanelKit.Reward(world, "Reward", dialog, new Vector2(0f, 90f), reward, amount, 220f);
        var panel = new TPanel { formTransForm = form, OpenButtnAnime = true, fadeTime = 0.6f };
        var (free, no) = Choices(world, dialog, "免费领取", "Get Free");
        setButtons(panel, free, no);
        return Attach(root, panel, free);
    }

    /// <summary>
    /// The amounts 2000 and 20 are display text here as well; the panel receives only the gift
    /// picture, as itemSprite, and the buttons.
    /// </summary>
    public static SceneObject BuildPack(World world)
    {
        var (root, form, dialog) = Dialog(world, nameof(PackPanel), "新手礼包", "Starter Pack");
        PanelKit.Picture(world, "Gift", dialog, GamePictures.Gift(256), new Vector2(-250f, 80f), new Vector2(250f, 250f));
        PanelKit.Reward(world, "Coins", dialog, new Vector2(130f, 150f), GamePictures.Coin(), "2000", 120f);
        PanelKit.Reward(world, "Brawns", dialog, new Vector2(130f, 10f), GamePictures.Bolt(), "20", 120f);
        var panel = new PackPanel { formTransForm = form, itemSprite = GamePictures.Gift(256), OpenButtnAnime = true, fadeTime = 0.6f };
        panel.getPackBtn = WatchButton(world, dialog, "getPackBtn", "看视频领取", "Watch & Claim");
        panel.closeBtn = Close(world, dialog, "closeBtn");
        return Attach(root, panel, panel.getPackBtn);
    }

    public static SceneObject BuildUnlock(World world)
    {
        var (root, form, dialog) = Dialog(world, nameof(UnlockPanel), "解锁关卡", "Unlock Level");
        PanelKit.Picture(world, "Lock", dialog, GamePictures.Lock(256), new Vector2(0f, 120f), new Vector2(220f, 220f));
        var hint = PanelKit.Caption(world, "Hint", dialog, "观看视频即可解锁下一关", "Watch a video to unlock the next level", 44f, PanelKit.Ink, new Vector2(0f, -50f), new Vector2(860f, 110f));
        var panel = new UnlockPanel { formTransForm = form, OpenButtnAnime = true, fadeTime = 0.6f };
        // Caption returns the text, and the panel needs the language component on the same object,
        // through which both wordings can be changed together.
        panel.hint = hint.SceneObject.GetComponent<LanguageTextComponent>();
        // Found by path, so it depends on the child names PanelKit.Dialog gives its title. If they
        // change, the field silently becomes null.
        panel.title = dialog.Find("Title/Text")?.SceneObject.GetComponent<LanguageTextComponent>();
        panel.unLockBtn = WatchButton(world, dialog, "unLockBtn", "免费解锁", "Unlock Free");
        panel.closeBtn = Close(world, dialog, "closeBtn");
        return Attach(root, panel, panel.unLockBtn);
    }

    public static SceneObject BuildTips(World world)
    {
        var (root, form, dialog) = Dialog(world, nameof(TipsPanel), "恭喜获得", "You Got");
        // Index 0 is the coin and index 1 the bolt, so code that picks a sprite by number relies
        // on this order. The image below starts as the coin.
        var panel = new TipsPanel { formTransForm = form, sprites = [GamePictures.Coin(256), GamePictures.Bolt(256)] };
        PanelKit.Picture(world, "Glow", dialog, GamePictures.Glow(), new Vector2(0f, 110f), new Vector2(380f, 380f));
        panel.image = PanelKit.Picture(world, "image", dialog, GamePictures.Coin(256), new Vector2(0f, 110f), new Vector2(256f, 256f));
        panel.countText = PanelKit.Label(world, "countText", dialog, "", 80f, Color.FromBytes(240, 130, 20), new Vector2(0f, -90f), new Vector2(800f, 100f));
        // Long text shrinks from 80 down to no less than 40 to fit the 800 by 100 box.
        panel.countText.BestFit = true;
        panel.countText.BestFitMaxSize = 80f;
        panel.countText.BestFitMinSize = 40f;
        panel.getBtn = PanelKit.Button(world, "getBtn", dialog, new Vector2(0f, -230f), new Vector2(420f, 130f), ButtonStyle.Orange, "领取", "Collect");
        // The notice also comes while the game stands still (a late video answer behind a pause):
        // its button must not wait for a pop-in on game time, so it pulses from the start.
        panel.getBtn.SceneObject.AddComponent<ButtonAnime>();
        root.AddComponent(panel);
        return root;
    }

    /// <summary>Has <paramref name="panel"/> pop in <paramref name="pop"/>, then puts the panel on <paramref name="root"/>.</summary>
    private static SceneObject Attach(SceneObject root, BasePanel panel, Button pop)
    {
        // The button is listed before the panel joins the root, so the panel already has it when
        // it starts. Only this button is listed; a no or close button is left out of the pop-in.
        panel.buttons.Add(pop.SceneObject);
        root.AddComponent(panel);
        return root;
    }

    private static (SceneObject Root, LayoutRect Form, Transform Dialog) Dialog(World world, string name, string ch, string en)
    {
        var (root, form) = PanelKit.Root(world, name);
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, DialogSize, ch, en);
        return (root, form, dialog.Transform);
    }

    private static (Button Free, Button No) Choices(World world, Transform dialog, string ch, string en)
    {
        // With positions as centres, this button spans -50 to 390 and the no button -420 to -120,
        // which leaves a gap of 70 inside the 1000-wide dialog.
        var free = PanelKit.Button(world, "freeBtn", dialog, new Vector2(170f, -210f), new Vector2(440f, 140f), ButtonStyle.Green, ch, en, GamePictures.Video());
        var no = PanelKit.Button(world, "noBtn", dialog, new Vector2(-270f, -210f), new Vector2(300f, 140f), ButtonStyle.Grey, "不了", "No Thanks");
        return (free, no);
    }

    /// <summary>The wide green button, with the video icon, that asks for the rewarded video.</summary>
    private static Button WatchButton(World world, Transform dialog, string name, string ch, string en) =>
        PanelKit.Button(world, name, dialog, new Vector2(0f, -210f), new Vector2(480f, 140f), ButtonStyle.Green, ch, en, GamePictures.Video());

    /// <summary>
    /// The centre lies 30 in from the dialog's top right corner: for 1000 by 700 that is (470,
    /// 320). At 110 wide, the button overhangs the edge by 25.
    /// </summary>
    private static Button Close(World world, Transform dialog, string name) =>
        PanelKit.IconButton(world, name, dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
}
