using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>Host method the developer scene's buttons call, so a test sees a click arrive.</summary>
    public const string ButtonCall = "DevButton";

    private static void BuildUi(World world)
    {
        var canvas = DevUi.Canvas(world).Transform;
        DevUi.Panel(world, canvas, "Backdrop", Vector2.Zero, new Vector2(1920, 1080), new Color(0.12f, 0.16f, 0.24f));
        var title = DevUi.Panel(world, canvas, "Title", new Vector2(0, 380), new Vector2(1500, 150), new Color(1f, 1f, 1f, 0.08f), 30f);
        DevUi.Label(world, title.Transform, "Text", "停车大师 Parkline：中文 and English 混排", 72f, new Color(1f, 0.86f, 0.35f));

        DevUi.Button(world, canvas, "StartButton", "开始 Start", new Vector2(-400, 120), new Vector2(480, 150), new Color(0.2f, 0.65f, 0.35f), () =>
        {
            world.Log.Info("DevButton clicked: start");
            world.Host.Call(ButtonCall, "start");
        });
        DevUi.Button(world, canvas, "CoveredButton", "被挡住 Covered", new Vector2(400, 120), new Vector2(480, 150), new Color(0.75f, 0.3f, 0.3f), () =>
        {
            world.Log.Info("DevButton clicked: covered");
            world.Host.Call(ButtonCall, "covered");
        });
        var cover = DevUi.Panel(world, canvas, "Cover", new Vector2(400, 120), new Vector2(540, 200), new Color(0.05f, 0.05f, 0.08f, 0.6f), 30f);
        DevUi.Label(world, cover.Transform, "Text", "遮罩 overlay", 36f, Color.White);

        var timer = DevUi.Panel(world, canvas, "Timer", new Vector2(-600, -250), new Vector2(220, 220), new Color(0.3f, 0.7f, 1f));
        timer.FillMethod = ImageFillMethod.Radial360;
        timer.FillAmount = 0.7f;
        timer.FillOrigin = 2;
        var bar = DevUi.Panel(world, canvas, "Progress", new Vector2(150, -250), new Vector2(900, 60), new Color(1f, 0.6f, 0.2f), 0f);
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0.45f;
        var tilted = DevUi.Panel(world, canvas, "Tilted", new Vector2(-150, -250), new Vector2(160, 160), new Color(0.8f, 0.4f, 0.9f), 20f);
        tilted.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var info = DevUi.Panel(world, canvas, "Info", new Vector2(0, -430), new Vector2(1700, 130), new Color(0f, 0f, 0f, 0.3f), 16f);
        DevUi.Label(world, info.Transform, "Text",
            "金币 Coins: 2000   体力 Stamina: 10/10\n长文本会自动换行 Long text wraps onto the next line when it does not fit.", 34f, Color.White);
    }
}
