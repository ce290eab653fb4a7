/*
 * Checks that ScreenResolutionMonitor sets two layout areas to half the screen width, logs both
 * widths, and does so again in the frame after the screen size changes.
 */
using Parkline.Game.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

public class ScreenResolutionMonitorTests
{
    [Fact]
    public void Both_joystick_areas_are_half_the_screen_wide_and_follow_a_resize_in_the_next_frame()
    {
        var f = new InputFixture(2400, 1080);
        // The widths start at 500 and the heights differ, 400 and 300, so the checks can tell that
        // the width is replaced and each height kept.
        var move = f.Element<Image>("MoveArea", 0, 0, 500, 400).LayoutRect;
        var shoot = f.Element<Image>("ShootArea", 1000, 0, 500, 300).LayoutRect;
        var monitor = f.World.CreateObject("Monitor").AddComponent(new ScreenResolutionMonitor { moveRectTransform = move, shootRectTransform = shoot });
        f.Frame();
        Assert.Equal(1200f, move.SizeDelta.X);
        Assert.Equal(1200f, shoot.SizeDelta.X);
        Assert.Equal(300f, shoot.SizeDelta.Y);
        Assert.True(f.World.Log.Contains("当前屏宽度: 2400"));
        Assert.True(f.World.Log.Contains("当前屏幕一半宽度: 1200"));

        // Turning to portrait changes the width from 2400 to 1080, so each half becomes 540.
        f.Device.SetScreenSize(1080, 2400);
        f.Frame();
        Assert.Equal(1080, monitor.lastWidth);
        Assert.Equal(540f, move.SizeDelta.X);
        Assert.Equal(540f, shoot.SizeDelta.X);
        Assert.Equal(400f, move.SizeDelta.Y);
        Assert.True(f.World.Log.Contains("当前屏宽度: 1080"));
        Assert.True(f.World.Log.Contains("当前屏幕一半宽度: 540"));
    }
}
