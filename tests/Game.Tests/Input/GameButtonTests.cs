/*
 * Drives a GameButton with two scripted fingers, one on its free part and one on a part hidden by
 * an image, and checks the order of the events.
 */
using Parkline.Game.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

public class GameButtonTests
{
    [Fact]
    public void Touches_over_the_control_fire_down_drag_and_up_by_phase_and_covered_touches_fire_nothing()
    {
        var f = new InputFixture();
        var button = f.Element<GameButton>("fireBtn", 100, 100, 200, 200);
        var events = new List<string>();
        button.onTouchDown.AddListener(() => events.Add("down"));
        button.onTouchDrag.AddListener(() => events.Add("drag"));
        button.onTouchUp.AddListener(() => events.Add("up"));
        // Created after the button, so it lies on top and hides x 250 to 300 of it. Finger 2 at x
        // 280 lands there and must add nothing to the list.
        f.Element<Image>("Cover", 250, 100, 200, 200);
        f.Frame();

        f.Device.PressFinger(1, 150, 150);
        f.Device.PressFinger(2, 280, 150);
        f.Frame();
        f.Device.MoveFinger(1, 160, 160);
        f.Frame();
        f.Device.ReleaseFinger(1);
        f.Frame();
        Assert.Equal(["down", "drag", "up"], events);
    }
}
