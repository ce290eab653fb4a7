/*
 * Builds the sign-in dialog with one button per day, each holding the looks for all of its states
 * at once. Build places the seven days and adds them to the panel's list in day order, so a list
 * index is the day number less one. Day draws the fixed parts, then the state groups, and Tag
 * draws the pill at a tile's foot. The order in which Day adds children matters, because the panel
 * finds the state groups by child index.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The seven-day sign-in: days 1 to 4 on the top row, 5 and 6 and the wide day 7 below. Each day
/// control shows its day, its coins and (children 3 to 5) whether it is still to take, open today
/// or signed.
/// </summary>
internal static class SignPanelTemplate
{
    private static readonly Vector2 DialogSize = new(1500f, 880f);
    private static readonly Vector2 Tile = new(320f, 300f);
    private static readonly Color Dim = new(0.08f, 0.1f, 0.2f, 0.5f);

    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(SignPanel));
        var dialog = Dialog(world, "Dialog", form.Transform, DialogSize, "每日签到", "Daily Sign-in").Transform;
        var panel = new SignPanel { formTransForm = form };
        for (var i = 0; i < 7; i++)
        {
            var wide = i == 6;
            // Columns are 360 apart, so 320 wide tiles leave gaps of 40. Day 6 (i = 5) lands at
            // (-180, -200), under day 2. Day 7 is 680 wide, two tiles and a gap, and centred at
            // 360 it spans 20 to 700, exactly under days 3 and 4.
            var position = i < 4 ? new Vector2(-540f + (i * 360f), 150f) : new Vector2(wide ? 360f : -540f + ((i - 4) * 360f), -200f);
            panel.checkInButtons.Add(Day(world, dialog, i, position, wide ? new Vector2(680f, Tile.Y) : Tile));
        }

        panel.closeBtn = IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }

    // Children 0 to 2 never change; 3 (still to take: missed or later), 4 (open today) and 5 (signed) are switched by the panel.
    private static SceneObject Day(World world, Transform dialog, int slot, Vector2 position, Vector2 size)
    {
        var last = slot == 6;
        var (top, bottom) = last ? (new Rgba(255, 226, 150), new Rgba(255, 170, 70)) : (new Rgba(236, 244, 255), new Rgba(196, 214, 246));
        var day = PictureButton(world, "Day" + (slot + 1).ToString(CultureInfo.InvariantCulture), dialog, GamePictures.Rounded((int)size.X, (int)size.Y, 36f, top, bottom, lip: 8f), position, size).Transform;
        var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
        Caption(world, "Label", day, "第" + n + "天", "Day " + n, 44f, Ink, new Vector2(0f, 108f), new Vector2(size.X - 40f, 60f));
        // The reward is looked up by the zero-based slot, while the name and label show slot + 1.
        var coins = "×" + SignPanel.Reward(slot).ToString(CultureInfo.InvariantCulture);
        // Each branch adds exactly two children, an icon and an amount, which keeps the state
        // groups at the same indexes on every day.
        if (last)
        {
            Picture(world, "Icon", day, GamePictures.CoinPile(), new Vector2(-110f, 4f), new Vector2(170f, 170f));
            Label(world, "Amount", day, coins, 64f, Color.FromBytes(176, 70, 10), new Vector2(110f, 4f), new Vector2(260f, 80f));
        }
        else
        {
            Picture(world, "Icon", day, GamePictures.Coin(), new Vector2(0f, 30f), new Vector2(100f, 100f));
            Label(world, "Amount", day, coins, 42f, Color.FromBytes(214, 96, 20), new Vector2(0f, -46f), new Vector2(size.X - 40f, 50f));
        }

        var pending = Group(world, "Pending", day, Vector2.Zero, size);
        // Missed and Later are children 0 and 1 of Pending and cover the same area; both are left
        // active here, so this method does not choose between them.
        var missed = Group(world, "Missed", pending.Transform, Vector2.Zero, size).Transform;
        Tag(world, missed, size, ButtonStyle.Red, "补签", "Make up");
        var later = Group(world, "Later", pending.Transform, Vector2.Zero, size).Transform;
        Shade(world, "Dim", later, Dim, Vector2.Zero, size - new Vector2(4f, 4f), 34f);
        Tag(world, later, size, ButtonStyle.Purple, "提前领", "Early");

        var open = Group(world, "Open", day, Vector2.Zero, size).Transform;
        // The frame is 24 larger than the tile each way, so it stands out 12 past every edge.
        Picture(world, "Frame", open, GamePictures.Frame((int)size.X + 24, (int)size.Y + 24), Vector2.Zero, size + new Vector2(24f, 24f));
        Tag(world, open, size, ButtonStyle.Green, "签到", "Sign in", video: false);

        var signed = Group(world, "Signed", day, Vector2.Zero, size).Transform;
        Shade(world, "Dim", signed, Dim, Vector2.Zero, size - new Vector2(4f, 4f), 34f);
        Picture(world, "Tick", signed, GamePictures.Tick(), new Vector2(0f, 10f), new Vector2(130f, 130f));
        Caption(world, "Text", signed, "已签到", "Signed", 40f, Light, new Vector2(0f, -112f), new Vector2(size.X - 40f, 50f));
        // A day the panel does not mark keeps this look: still to take.
        open.SceneObject.SetActive(false);
        // Hidden along with Open because the state groups lie on top of one another at full tile
        // size.
        signed.SceneObject.SetActive(false);
        return day.SceneObject;
    }

    // The pill along a day's foot that says what a tap does; a video badge when it takes a video.
    private static void Tag(World world, Transform parent, Vector2 day, ButtonStyle style, string ch, string en, bool video = true)
    {
        // Both tile widths reach the cap: 320 - 50 = 270 and 680 - 50 = 630, so the pill is 250
        // wide on every day.
        var size = new Vector2(Math.Min(250f, day.X - 50f), 56f);
        var (top, bottom) = Colours(style);
        // Measured up from the tile's lower edge: for a height of 300 the centre is at -106,
        // leaving 16 below the 56 tall pill.
        var pill = Picture(world, "Tag", parent, GamePictures.Rounded((int)size.X, (int)size.Y, 28f, top, bottom, lip: 4f), new Vector2(0f, -(day.Y / 2f) + 44f), size).Transform;
        var left = video ? 24f : 0f;
        if (video)
            Picture(world, "Video", pill, GamePictures.Video(), new Vector2(-(size.X / 2f) + 36f, 2f), new Vector2(48f, 48f));
        // With a badge the caption moves 24 right and narrows by 48, to 172 on a 250 pill. Its
        // left edge is then at -62, just clear of the badge, which ends at -65.
        Caption(world, "Text", pill, ch, en, 34f, Light, new Vector2(left, 2f), new Vector2(size.X - 30f - (2f * left), 50f));
    }
}
