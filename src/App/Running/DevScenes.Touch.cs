using System.Globalization;
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Game.Input.Web;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>
    /// The web page's touch bridge at work: the bridge runs in web mode, the device's touches (the
    /// mouse's left button among them) are sent to it as the page's script would send them, and
    /// the UI reads its touches only from the bridge. A counter button and a live table show it.
    /// </summary>
    private static void BuildTouch(World world)
    {
        VTWebGLTouchInputOverride.WebPlayerBuild = true;
        var canvas = PanelKit.Canvas(world, "Canvas", 0, new Vector2(1920, 1080), 0.5f).Transform;
        PanelKit.Plate(world, "Backdrop", canvas, new Color(0.1f, 0.14f, 0.2f), Vector2.Zero, new Vector2(1920, 1080));
        var title = PanelKit.Plate(world, "Title", canvas, new Color(1f, 1f, 1f, 0.08f), new Vector2(0, 400), new Vector2(1500, 120), 30f);
        PanelKit.FillText(world, "Text", title.Transform, "网页触摸桥 Web touch bridge: the mouse plays the page", 52f, new Color(1f, 0.86f, 0.35f));
        var taps = 0;
        Text? count = null;
        PanelKit.PlainButton(world, "TapButton", canvas, "点我 Tap me", new Color(0.2f, 0.6f, 0.9f), new Vector2(-350, 120), new Vector2(520, 170), () =>
        {
            taps++;
            count!.Content = "点击 Taps: " + taps.ToString(CultureInfo.InvariantCulture);
        }, textName: "Label");
        count = PanelKit.FillText(world, "Text", PanelKit.Plate(world, "Count", canvas, new Color(0f, 0f, 0f, 0.3f), new Vector2(350, 120), new Vector2(520, 170), 24f).Transform, "点击 Taps: 0", 48f, Color.White);
        var table = PanelKit.FillText(world, "Text", PanelKit.Plate(world, "Touches", canvas, new Color(0f, 0f, 0f, 0.3f), new Vector2(0, -250), new Vector2(1500, 300), 16f).Transform, "", 34f, Color.White);

        var system = world.CreateObject("UiInput");
        system.AddComponent<PointerRouting>();
        var bridge = system.AddComponent<VTWebGLTouchInputOverride>();
        system.AddComponent(new MouseAsPage { Bridge = bridge, Table = table });
    }

    /// <summary>
    /// Plays the page: every device touch (the mouse's left button stands in for finger 0) goes to
    /// the bridge as the page's message for its phase, and the bridge's table is listed on screen.
    /// </summary>
    private sealed class MouseAsPage : Component
    {
        public VTWebGLTouchInputOverride? Bridge;
        public Text? Table;

        protected override void OnFrame()
        {
            if (Bridge is null || !Bridge.IsAlive())
                return;
            foreach (var t in World.Input.Touches)
            {
                Action<string>? send = t.Phase switch
                {
                    TouchPhase.Began => Bridge.OnWebGLTouchStart,
                    TouchPhase.Moved => Bridge.OnWebGLTouchMove,
                    TouchPhase.Ended => Bridge.OnWebGLTouchEnd,
                    TouchPhase.Cancelled => Bridge.OnWebGLTouchCancel,
                    _ => null,
                };
                send?.Invoke(Message(t));
            }

            if (Table is not null)
                Table.Content = Describe(Bridge);
        }

        private string Message(in Touch t) => string.Create(CultureInfo.InvariantCulture,
            $"{t.FingerId},{t.Position.X:0.##},{t.Position.Y:0.##},{(long)(Clock.UnscaledTime * 1000)}");

        private static string Describe(VTWebGLTouchInputOverride bridge)
        {
            var lines = new List<string> { "触摸 Touches: " + bridge._touches.Count.ToString(CultureInfo.InvariantCulture) };
            foreach (var t in bridge._touches)
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"id={t.touch.fingerId}  {t.touch.phase}  ({t.touch.position.X:0}, {t.touch.position.Y:0})"));
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"Start={bridge._touchStartCount}  Move={bridge._touchMoveCount}  End={bridge._touchEndCount}  Cancel={bridge._touchCancelCount}"));
            return string.Join('\n', lines);
        }
    }
}
