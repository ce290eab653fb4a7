/*
 * Checks that a slider's value follows both code and touch, and that the fill rectangle and the
 * change listener follow the value. The bar starts at x 100 and is 1000 pixels wide, so a touch at
 * x gives (x - 100) / 1000.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class SliderTests
{
    private readonly UiFixture ui = new();
    private readonly Slider slider;
    private readonly LayoutRect fill;
    private readonly List<float> changes = [];

    public SliderTests()
    {
        var bar = ui.Box("bar", 100, 100, 1000, 40);
        slider = bar.SceneObject.AddComponent<Slider>();
        fill = ui.World.CreateObject("fill", bar.Transform).AddComponent<LayoutRect>().Stretch();
        slider.FillRect = fill;
        slider.ValueChanged.AddListener(changes.Add);
    }

    [Fact]
    public void Value_is_clamped_and_drives_the_fill_width()
    {
        slider.Value = 0.6f;
        Assert.Equal(600f, fill.Size.X, 2);
        slider.Value = 3f;
        Assert.Equal(1f, slider.Value);
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(new Rect(100, 100, 250, 40), fill.ScreenBounds);
        // Setting 3 is reported as the clamped 1, and 0.25 is missing because it was set without
        // notifying, though the fill still moved.
        Assert.Equal([0.6f, 1f], changes);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_unless_not_interactable()
    {
        ui.Device.PressFinger(0, 300, 120);
        ui.Frame();
        Assert.Equal(0.2f, slider.Value, 3);
        ui.Device.MoveFinger(0, 800, 120);
        ui.Frame();
        Assert.Equal(0.7f, slider.Value, 3);
        ui.Device.ReleaseFinger(0);
        ui.Frame();

        slider.Interactable = false;
        // An enabled slider would jump to 0.9 here, so an unchanged 0.7 shows the tap was ignored.
        ui.Tap(0, 1000, 120);
        Assert.Equal(0.7f, slider.Value, 3);
    }
}
