/*
 * Checks the list of items that the UI hands over for drawing: their order, colour, placement and
 * clipping, and that rebuilding it costs no memory. Tests lay out boxes through a UiFixture, call
 * BuildDrawList and inspect the items. Input goes through the fixture's device and needs a Frame
 * before the list can show its effect.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class DrawListTests
{
    private readonly UiFixture ui = new();

    /// <summary>
    /// Gives one name per drawn graphic, so an object that carries two graphics is listed twice.
    /// </summary>
    private List<string> Names() => ui.World.Ui.BuildDrawList().Select(i => i.Graphic.Name).ToList();

    [Fact]
    public void Items_come_in_drawing_order_across_canvases_and_skip_inactive_objects()
    {
        var panel = ui.Box("panel", 0, 0, 500, 500);
        ui.Box("icon", 10, 10, 50, 50, panel.Transform);
        // A second graphic on the same object: both "panel" entries must come before the child
        // "icon".
        panel.SceneObject.AddComponent<Text>();
        ui.Box("hidden", 0, 0, 10, 10).SceneObject.SetActive(false);
        var overlay = ui.World.CreateObject("Overlay").AddComponent<Canvas>();
        overlay.SortOrder = 5;
        ui.Box("toast", 0, 0, 10, 10, overlay.Transform);
        var under = ui.World.CreateObject("Under").AddComponent<Canvas>();
        // Created last but drawn first, because canvases are ordered by SortOrder before their
        // contents are.
        under.SortOrder = -5;
        ui.Box("background", 0, 0, 10, 10, under.Transform);
        Assert.Equal(["background", "panel", "panel", "icon", "toast"], Names());
    }

    [Fact]
    public void Colour_carries_group_opacity_and_button_tint()
    {
        var outer = ui.World.CreateObject("outer", ui.Canvas.Transform);
        outer.AddComponent<LayoutRect>().Stretch();
        outer.AddComponent<GroupOpacity>().Alpha = 0.5f;
        var image = ui.Box("button", 100, 100, 200, 100, outer.Transform);
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        // The two groups multiply to 0.5 * 0.5 = 0.25, which is the item's opacity. The image's
        // own alpha of 0.8 then gives a colour alpha of 0.2.
        image.SceneObject.AddComponent<GroupOpacity>().Alpha = 0.5f;
        var button = image.SceneObject.AddComponent<Button>();
        ui.Frame();
        var item = ui.World.Ui.BuildDrawList()[0];
        Assert.Equal(0.2f, item.Color.A, 4);
        Assert.Equal(0.25f, item.Opacity, 4);

        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        // The image is white, so its red channel shows the button's tint unchanged.
        Assert.Equal(button.PressedTint.R, ui.World.Ui.BuildDrawList()[0].Color.R, 4);
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        Assert.Equal(1f, ui.World.Ui.BuildDrawList()[0].Color.R, 4);
        // No frame runs after this change, so the list has to pick up the parent group's state
        // while it is being built.
        outer.GetComponent<GroupOpacity>()!.Interactable = false;
        Assert.Equal(button.DisabledTint.R, ui.World.Ui.BuildDrawList()[0].Color.R, 4);
    }

    [Fact]
    public void Placement_gives_pivot_origin_rotation_and_clip()
    {
        var view = ui.Box("view", 100, 100, 300, 200);
        view.LayoutRect.ClipsChildren = true;
        var bar = ui.Box("bar", 150, 150, 200, 40, view.Transform);
        bar.Transform.LocalScale = new Vector3(2, 1, 1);
        // A positive turn in the scene comes out as -90 in the draw item, where y points down.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var item = ui.World.Ui.BuildDrawList().Single(i => i.Graphic == bar);
        Assert.Equal(new Vector2(150, 150), item.Pivot);
        Assert.Equal(new Vector2(400, 40), item.Size);
        Assert.Equal(new Vector2(0, 0), item.Origin);
        Assert.Equal(-90f, item.Rotation, 3);
        Assert.Equal(new Vector2(2, 1), item.PixelScale);
        // The point is given before scaling: (10, 5) becomes (20, 5) under the 2x width, and the
        // turn makes that (5, -20), so from the pivot at (150, 150) it lands on (155, 130).
        var corner = item.FromTopLeft(new Vector2(10, 5));
        Assert.Equal(155f, corner.X, 3);
        Assert.Equal(130f, corner.Y, 3);
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(100, 100, 300, 200), item.Clip);
    }

    [Fact]
    public void Building_the_list_again_allocates_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var box = ui.Box("b" + i, i * 10, i * 5, 100, 40);
            box.SceneObject.AddComponent<GroupOpacity>();
            ui.Box("c" + i, i * 10, i * 5, 20, 20, box.Transform);
        }

        // Warm-up rounds, so that work done only in the first calls is not counted in the
        // measurement below.
        for (var i = 0; i < 50; i++)
        {
            ui.World.Ui.BuildDrawList();
            ui.World.Ui.RaycastTop(new Vector2(300, 200));
        }

        var drawBytes = AllocationProbe.SteadyBytes(() =>
        {
            for (var i = 0; i < 10; i++)
                ui.World.Ui.BuildDrawList();
        });
        var castBytes = AllocationProbe.SteadyBytes(() => ui.World.Ui.RaycastTop(new Vector2(300, 200)));
        // Comparing both counts as one pair shows the two numbers together when the test fails.
        Assert.Equal((0L, 0L), (drawBytes, castBytes));
    }
}
