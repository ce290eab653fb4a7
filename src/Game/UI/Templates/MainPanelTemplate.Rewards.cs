using Parkline.Game.Bridge;

namespace Parkline.Game.UI.Templates;

internal static partial class MainPanelTemplate
{
    private const float DoorSize = 176f;

    // The reward doors along the foot: sign-in and wheel at the left; the starter pack, the
    // nine-grid and the truck lottery at the right. The host's automatic video button sits in the top bar.
    private static void RewardDoors(Platform.Runtime.World world, Transform f, MainPanel panel)
    {
        panel.signBtn = Door(world, f, "signBtn", 120f, ButtonStyle.Blue, GamePictures.Calendar(), "每日签到", "Daily Sign-in");
        panel.turnBtn = Door(world, f, "turnBtn", 316f, ButtonStyle.Purple, GamePictures.Wheel(), "幸运转盘", "Lucky Wheel");
        panel.packBtn = Door(world, f, "packBtn", -120f, ButtonStyle.Red, GamePictures.Gift(), "新手礼包", "Starter Pack");
        panel.packClaimed = Claimed(world, panel.packBtn.Transform);
        panel.girdBtn = Door(world, f, "girdBtn", -316f, ButtonStyle.Orange, GamePictures.NineBoxes(), "九宫格", "Nine Boxes");
        panel.luckyDrawBtn = Door(world, f, "luckyDrawBtn", -512f, ButtonStyle.Green, GamePictures.Rig(1, 128), "卡车抽奖", "Truck Lottery");

        var holder = PanelKit.Group(world, "AutoVideoAd", f, new Vector2(-590f, -70f), new Vector2(300f, 104f), PanelKit.TopRight);
        var video = PanelKit.Button(world, "autoVideoBtn", holder.Transform, Vector2.Zero, new Vector2(300f, 104f), ButtonStyle.Gold, "免费奖励", "Free Reward", GamePictures.Video());
        panel.autoVideoAd = holder.SceneObject.AddComponent(new VAutomaticPollingAd { button = video.SceneObject });
    }

    // The band across a door whose one-time reward has been taken.
    private static SceneObject Claimed(Platform.Runtime.World world, Transform door)
    {
        var band = PanelKit.Plate(world, "Claimed", door, new Color(0.1f, 0.12f, 0.2f, 0.78f), new Vector2(0f, 10f), new Vector2(DoorSize - 8f, 56f), corner: 14f);
        band.RaycastTarget = false;
        PanelKit.Caption(world, "Text", band.Transform, "已领取", "Claimed", 30f, Color.White, Vector2.Zero, new Vector2(DoorSize - 16f, 50f));
        band.SceneObject.SetActive(false);
        return band.SceneObject;
    }

    // A door at the foot, standing on its bottom edge: from the left edge for positive x, from the right for negative.
    private static Button Door(Platform.Runtime.World world, Transform f, string name, float x, ButtonStyle style, Platform.Pictures.Picture icon, string ch, string en)
    {
        var door = PanelKit.Tile(world, name, f, new Vector2(x, 80f), DoorSize, style, icon, ch, en, x > 0f ? PanelKit.BottomLeft : PanelKit.BottomRight);
        door.SceneObject.GetComponent<LayoutRect>()!.Pivot = new Vector2(0.5f, 0f);
        return door;
    }
}
