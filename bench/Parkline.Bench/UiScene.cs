/*
 * Builds the UI world for the interface cases and returns it with its scripted input device, so
 * the caller can resize the screen between frames. Input is set up before the warm-up, so the
 * pointer and finger are already in place when measuring starts.
 */
using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Bench;

/// <summary>A menu-like UI: panels of images, texts and buttons under one canvas, a hovering pointer and a held finger.</summary>
internal static class UiScene
{
    /// <summary>A world with <paramref name="objects"/> UI objects (panels of ten), a tenth of the panels pulsing, warmed up.</summary>
    public static (World World, ScriptedInputDevice Device) Build(int objects)
    {
        var world = new World();
        var device = new ScriptedInputDevice(1280, 720);
        world.Input.Device = device;
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        // A panel and its nine children make ten objects, so 500 gives 50 panels; a remainder is
        // dropped, and the canvas is not counted.
        var panels = objects / 10;
        for (var p = 0; p < panels; p++)
        {
            var panel = world.CreateObject("panel " + p, canvas.Transform);
            // Ten panels to a row, 150 apart from x = -700 to 650, with rows starting at y = -300.
            panel.AddComponent<Image>().LayoutRect.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new((p % 10 * 150) - 700, (p / 10 * 150) - 300), new(140, 140));
            panel.AddComponent<GroupOpacity>();
            for (var c = 0; c < 9; c++)
            {
                var child = world.CreateObject("item " + c, panel.Transform);
                // Items 0, 3 and 6 are texts; 1, 4 and 7 are images with a button; 2, 5 and 8 are
                // plain images.
                if (c % 3 == 0)
                {
                    var t = child.AddComponent<Text>();
                    t.Content = "Item " + c;
                    t.LayoutRect.Set(Vector2.Zero, new(1, 0), new(0, c * 10), new(0, 20), Vector2.Zero);
                }
                else
                {
                    child.AddComponent<Image>().LayoutRect.Set(new(0, 1), new(0, 1), new(c * 14, -c * 14), new(40, 40));
                    if (c % 3 == 1)
                        child.AddComponent<Button>();
                }
            }

            // The first panel of each row pulses: 5 of 50.
            if (p % 10 == 0)
                world.Tweens.Scale(panel.Transform, 1.15f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }

        device.MovePointer(640, 360);
        // The finger is not lifted here, so it stays held through the measured frames.
        device.PressFinger(1, 200, 300);
        world.StepFrames(120);
        return (world, device);
    }
}
