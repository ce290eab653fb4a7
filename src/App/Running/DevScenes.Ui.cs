/*
 * Fills the "ui" developer scene, which the Builders table runs when DevScenes.Load opens it, with
 * one sample each of the canvas features worth checking by eye or by click. Both buttons log a
 * line and pass their own word to the host under ButtonCall, so a test can tell which one a click
 * reached.
 */
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>Host method the developer scene's buttons call, so a test sees a click arrive.</summary>
    public const string ButtonCall = "DevButton";

    private static void BuildUi(World world)
    {
        var canvas = PanelKit.Canvas(world, "Canvas", 0, new Vector2(1920, 1080), 0.5f).Transform;
        PanelKit.Plate(world, "Backdrop", canvas, new Color(0.12f, 0.16f, 0.24f), Vector2.Zero, new Vector2(1920, 1080));
        var title = PanelKit.Plate(world, "Title", canvas, new Color(1f, 1f, 1f, 0.08f), new Vector2(0, 380), new Vector2(1500, 150), 30f);
        PanelKit.FillText(world, "Text", title.Transform, "停车大师 Parkline：中文 and English 混排", 72f, new Color(1f, 0.86f, 0.35f));

        PanelKit.PlainButton(world, "StartButton", canvas, "开始 Start", new Color(0.2f, 0.65f, 0.35f), new Vector2(-400, 120), new Vector2(480, 150), () =>
        {
            world.Log.Info("DevButton clicked: start");
            world.Host.Call(ButtonCall, "start");
        }, textName: "Label");
        PanelKit.PlainButton(world, "CoveredButton", canvas, "被挡住 Covered", new Color(0.75f, 0.3f, 0.3f), new Vector2(400, 120), new Vector2(480, 150), () =>
        {
            world.Log.Info("DevButton clicked: covered");
            world.Host.Call(ButtonCall, "covered");
        }, textName: "Label");
        // Shares the covered button's centre but measures 540 by 200 against 480 by 150, so it
        // overhangs by 30 at each side and 25 above and below. It must be created after the
        // button, as a later sibling, to lie over it.
        var cover = PanelKit.Plate(world, "Cover", canvas, new Color(0.05f, 0.05f, 0.08f, 0.6f), new Vector2(400, 120), new Vector2(540, 200), 30f);
        PanelKit.FillText(world, "Text", cover.Transform, "遮罩 overlay", 36f, Color.White);

        var timer = PanelKit.Plate(world, "Timer", canvas, new Color(0.3f, 0.7f, 1f), new Vector2(-600, -250), new Vector2(220, 220));
        // The fill amount is a share of the full turn: 0.7 of 360 is 252 degrees.
        timer.FillMethod = ImageFillMethod.Radial360;
        timer.FillAmount = 0.7f;
        timer.FillOrigin = 2;
        var bar = PanelKit.Plate(world, "Progress", canvas, new Color(1f, 0.6f, 0.2f), new Vector2(150, -250), new Vector2(900, 60), 0f);
        bar.FillMethod = ImageFillMethod.Horizontal;
        // Fills 0.45 of the 900 width, which is 405 units.
        bar.FillAmount = 0.45f;
        var tilted = PanelKit.Plate(world, "Tilted", canvas, new Color(0.8f, 0.4f, 0.9f), new Vector2(-150, -250), new Vector2(160, 160), 20f);
        // Turned 20 degrees about z, to show rounded corners off the axes; it also overlaps the
        // progress bar, whose centre height it shares.
        tilted.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var info = PanelKit.Plate(world, "Info", canvas, new Color(0f, 0f, 0f, 0.3f), new Vector2(0, -430), new Vector2(1700, 130), 16f);
        // Covers both kinds of line break: the explicit one after the stamina figure and the
        // wrapping of mixed Chinese and English text.
        PanelKit.FillText(world, "Text", info.Transform, "金币 Coins: 2000   体力 Stamina: 10/10\n长文本会自动换行 Long text wraps onto the next line when it does not fit.", 34f, Color.White);
    }
}
