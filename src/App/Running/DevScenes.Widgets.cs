/*
 * Fills the "widgets" developer scene with a volume slider on the left and a list of twenty rows
 * on the right. Both are assembled by hand: the plates and their rectangles come first, then the
 * Slider or ScrollView component is added to the outer plate and pointed at them.
 */
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>A slider and a clipped scroll list, to see clipping and fills in the window.</summary>
    private static void BuildWidgets(World world)
    {
        var canvas = PanelKit.Canvas(world, "Canvas", 0, new Vector2(1920, 1080), 0.5f).Transform;
        PanelKit.Plate(world, "Backdrop", canvas, new Color(0.14f, 0.18f, 0.26f), Vector2.Zero, new Vector2(1920, 1080));

        var track = PanelKit.Plate(world, "Volume", canvas, new Color(1f, 1f, 1f, 0.2f), new Vector2(-450, 300), new Vector2(700, 40), 20f);
        var fill = PanelKit.Plate(world, "Fill", track.Transform, new Color(0.3f, 0.8f, 0.45f), Vector2.Zero, Vector2.Zero, 20f);
        // Anchors the fill to the track instead of giving it a size: from 0 to 0.6 of a 700 wide
        // track makes 420 units. The 0.6 matches the slider value set below, so change both
        // together.
        fill.LayoutRect.Set(Vector2.Zero, new Vector2(0.6f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0f, 0.5f));
        var handle = PanelKit.Plate(world, "Handle", track.Transform, Color.White, Vector2.Zero, new Vector2(64, 64), 32f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.LayoutRect;
        slider.HandleRect = handle.LayoutRect;
        slider.Value = 0.6f;
        var label = PanelKit.Plate(world, "VolumeLabel", canvas, Color.Clear, new Vector2(-450, 380), new Vector2(700, 60));
        PanelKit.FillText(world, "Text", label.Transform, "音量 Volume", 40f, Color.White);

        var viewport = PanelKit.Plate(world, "List", canvas, new Color(0f, 0f, 0f, 0.35f), new Vector2(450, 0), new Vector2(600, 700), 24f);
        var content = world.CreateObject("Content", viewport.Transform).AddComponent<LayoutRect>();
        // Pinned to the viewport's top edge with its pivot there, so the list starts at row 1 and
        // extends downwards. Twenty rows at 110 make 2200 units against a 700 high viewport,
        // leaving 1500 to scroll.
        content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 20 * 110f), new Vector2(0.5f, 1f));
        for (var i = 0; i < 20; i++)
        {
            var row = PanelKit.Plate(world, "Row" + i, content.Transform, new Color(0.25f + (i % 3 * 0.1f), 0.45f, 0.85f), Vector2.Zero, new Vector2(560, 96), 18f);
            // Replaces the centred placement from Plate with one measured from the content's top.
            // Row 0 is centred at -60 and row 19 at -2150, so its lower edge, -2198, just fits the
            // 2200. The 110 step leaves 14 between rows and must agree with the content height.
            row.LayoutRect.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -60 - (i * 110)), new Vector2(560, 96));
            PanelKit.FillText(world, "Text", row.Transform, "第 " + (i + 1) + " 行 Row " + (i + 1), 38f, Color.White);
        }

        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport.LayoutRect;
        scroll.Content = content;
    }
}
