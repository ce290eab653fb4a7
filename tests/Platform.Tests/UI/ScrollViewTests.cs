/*
 * Drives a scroll view through its normalised position, finger drags, taps and the wheel, and
 * reads the result from the content's anchored position. The content is 1000 units high in a 300
 * unit viewport, so its Y runs from 0 at the top (position 1) to 700 at the bottom (position 0).
 * Input set on the scripted device is followed by a frame that lets the world process it, so the
 * frames between finger moves must stay.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class ScrollViewTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollView scroll;
    private readonly LayoutRect content;
    private readonly Button lowButton;
    private int clicks;

    /// <summary>A 400x300 viewport at (100, 100) over 1000 units of content starting at its top; a button 800 units down.</summary>
    public ScrollViewTests()
    {
        var view = ui.Box("view", 100, 100, 400, 300);
        scroll = view.SceneObject.AddComponent<ScrollView>();
        // Anchored across the viewport's top edge with a top pivot, the content takes the
        // viewport's width, and a growing Y moves it up.
        content = ui.World.CreateObject("content", view.Transform).AddComponent<LayoutRect>()
            .Set(new(0, 1), new(1, 1), Vector2.Zero, new(0, 1000), new(0.5f, 1f));
        scroll.Content = content;
        lowButton = ui.Box("low", 100, 900, 400, 80, content.Transform).SceneObject.AddComponent<Button>();
        lowButton.Clicked.AddListener(() => clicks++);
        ui.Frame();
    }

    [Fact]
    public void Normalised_position_moves_the_content_between_its_ends()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Element_scrolled_out_of_the_viewport_is_not_hit_until_scrolled_in()
    {
        // ScreenBounds is not cut by the viewport: the button reports y 900 although the view ends
        // at 400. Scrolling by 700 brings it to 200 to 280, under the second ray.
        Assert.Equal(new Rect(100, 900, 400, 80), lowButton.GetComponent<LayoutRect>()!.ScreenBounds);
        Assert.Null(ui.World.Ui.RaycastTop(new Vector2(300, 920)));
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal("low", ui.World.Ui.RaycastTop(new Vector2(300, 220))?.Name);
    }

    [Fact]
    public void Drag_scrolls_within_the_ends_and_cancels_the_click_of_the_button_it_began_on()
    {
        scroll.VerticalNormalizedPosition = 0f;
        ui.Device.PressFinger(0, 300, 220);
        ui.Frame();
        ui.Device.MoveFinger(0, 300, 260);
        ui.Frame();
        ui.Device.MoveFinger(0, 300, 300);
        ui.Frame();
        // The finger went down 80 pixels from its press at 220, and the whole distance counts: 700
        // - 80 = 620.
        Assert.Equal(620f, content.AnchoredPosition.Y, 2);
        ui.Device.MoveFinger(0, 300, 299);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        Assert.Equal(0, clicks);
        Assert.False(scroll.IsDragging);

        ui.Device.PressFinger(0, 300, 150);
        ui.Frame();
        ui.Device.MoveFinger(0, 300, 390);
        ui.Frame();
        // This drag totals 850 pixels, more than the content has left, so it must stop at the top
        // end.
        ui.Device.MoveFinger(0, 300, 1000);
        ui.Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_tap_without_dragging_still_clicks_a_button_inside()
    {
        scroll.VerticalNormalizedPosition = 0f;
        ui.Tap(0, 300, 220);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Wheel_over_the_view_scrolls_it()
    {
        scroll.VerticalNormalizedPosition = 0f;
        ui.Device.MovePointer(300, 200);
        ui.Device.ScrollDelta = new Vector2(0, 1);
        ui.Frame();
        // A positive wheel delta moves towards the top, lowering Y by one WheelStep.
        Assert.Equal(700f - scroll.WheelStep, content.AnchoredPosition.Y, 2);
    }
}
