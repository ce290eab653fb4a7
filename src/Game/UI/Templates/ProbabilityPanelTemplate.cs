/*
 * Builds the odds dialog from the wheel's own prize table, so the rows follow the prizes that the
 * wheel template draws. Build makes the root and dialog, adds one row per prize, then a note and
 * the close button. The panel component is attached last, once its form and button are set.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The wheel's odds: the eight prizes in segment order, each with the same chance (the draw takes all eight alike).</summary>
internal static class ProbabilityPanelTemplate
{
    private static readonly Vector2 DialogSize = new(1100f, 820f);

    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(ProbabilityPanel));
        var dialog = Dialog(world, "Dialog", form.Transform, DialogSize, "中奖概率", "Prize Odds").Transform;
        // An equal share for each prize: with eight, 100 / 8 gives "12.5%". The invariant culture
        // keeps the decimal point whatever the system language.
        var chance = (100f / TurnPanel.Prizes.Length).ToString("0.0", CultureInfo.InvariantCulture) + "%";
        for (var k = 1; k <= TurnPanel.Prizes.Length; k++)
        {
            var (type, amount) = TurnPanel.Prize(k);
            // Prizes 1 to 4 fill the left column and later ones the right, 130 apart going down: k
            // = 6 lands at (250, 60). There is room for eight only, as k = 9 would land on k = 5.
            var position = new Vector2(k <= 4 ? -250f : 250f, 190f - (((k - 1) % 4) * 130f));
            var row = Picture(world, "Row" + k.ToString(CultureInfo.InvariantCulture), dialog, GamePictures.Rounded(440, 110, 30f, new Rgba(240, 246, 255), new Rgba(214, 226, 250), lip: 4f), position, new Vector2(440f, 110f)).Transform;
            Picture(world, "Icon", row, type == RewardNotice.Stamina ? GamePictures.Bolt() : GamePictures.Coin(), new Vector2(-160f, 2f), new Vector2(80f, 80f));
            var prize = amount.ToString(CultureInfo.InvariantCulture);
            Caption(world, "Prize", row, type == RewardNotice.Stamina ? prize + "体力" : prize + "金币", type == RewardNotice.Stamina ? prize + " stamina" : prize + " coins", 38f, Ink, new Vector2(-10f, 2f), new Vector2(200f, 60f));
            Label(world, "Chance", row, chance, 40f, Color.FromBytes(214, 96, 20), new Vector2(140f, 2f), new Vector2(130f, 60f));
        }

        Caption(world, "Note", dialog, "每个格子的机会相同", "Every segment has the same chance", 34f, Ink, new Vector2(0f, -330f), new Vector2(900f, 50f));
        var panel = new ProbabilityPanel { formTransForm = form };
        panel.closeBtn = IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }
}
