using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>A slider and a clipped scroll list, to see clipping and fills in the window.</summary>
    private static void BuildWidgets(World world)
    {
        var canvas = DevUi.Canvas(world).Transform;
        DevUi.Panel(world, canvas, "Backdrop", Vector2.Zero, new Vector2(1920, 1080), new Color(0.14f, 0.18f, 0.26f));

        var track = DevUi.Panel(world, canvas, "Volume", new Vector2(-450, 300), new Vector2(700, 40), new Color(1f, 1f, 1f, 0.2f), 20f);
        var fill = DevUi.Panel(world, track.Transform, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.3f, 0.8f, 0.45f), 20f);
        fill.LayoutRect.Set(Vector2.Zero, new Vector2(0.6f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0f, 0.5f));
        var handle = DevUi.Panel(world, track.Transform, "Handle", Vector2.Zero, new Vector2(64, 64), Color.White, 32f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.LayoutRect;
        slider.HandleRect = handle.LayoutRect;
        slider.Value = 0.6f;
        var label = DevUi.Panel(world, canvas, "VolumeLabel", new Vector2(-450, 380), new Vector2(700, 60), Color.Clear);
        DevUi.Label(world, label.Transform, "Text", "音量 Volume", 40f, Color.White);

        var viewport = DevUi.Panel(world, canvas, "List", new Vector2(450, 0), new Vector2(600, 700), new Color(0f, 0f, 0f, 0.35f), 24f);
        var content = world.CreateObject("Content", viewport.Transform).AddComponent<LayoutRect>();
        content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 20 * 110f), new Vector2(0.5f, 1f));
        for (var i = 0; i < 20; i++)
        {
            var row = DevUi.Panel(world, content.Transform, "Row" + i, Vector2.Zero, new Vector2(560, 96), new Color(0.25f + (i % 3 * 0.1f), 0.45f, 0.85f), 18f);
            row.LayoutRect.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -60 - (i * 110)), new Vector2(560, 96));
            DevUi.Label(world, row.Transform, "Text", "第 " + (i + 1) + " 行 Row " + (i + 1), 38f, Color.White);
        }

        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport.LayoutRect;
        scroll.Content = content;
    }
}
