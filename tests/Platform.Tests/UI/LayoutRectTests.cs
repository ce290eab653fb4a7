/*
 * Checks how LayoutRect turns anchors, pivot, offsets, scale and rotation into screen rectangles,
 * and how the canvas scales with the screen. Layout values have y pointing up from the bottom,
 * while the expected screen rectangles have y pointing down from the top. Tests change a
 * rectangle, its parent or the canvas and then read ScreenBounds, often without a frame, so cached
 * results must notice the change by themselves. AssertRect does the comparing.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class LayoutRectTests
{
    /// <summary>
    /// In the second row the box sits 20 above the bottom edge and is 50 high, so its top is 1080 -
    /// 20 - 50 = 1010. At 1280 by 720 the canvas scale is 2/3, which turns 120 by 60 into 80 by 40.
    /// Where the anchors are apart, the size delta is added to the distance between them: 1920 -
    /// 100 = 1820.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // screen, anchor min, anchor max, pivot, anchored position, size delta => screen rect (top-left origin, y down)
        { 1920, 1080, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(910, 515, 100, 50) },
        { 1920, 1080, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(10, 1010, 100, 50) },
        { 1920, 1080, Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(200, 100), new Rect(1715, 5, 200, 100) },
        { 1920, 1080, new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0f), new(0, 10), new(-100, 60), new Rect(50, 470, 1820, 60) },
        { 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(120, 60), new Rect(600, 340, 80, 40) },
        { 1280, 720, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-300, -150), new Rect(100, 50, 1080, 620) },
        { 3840, 2160, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(30, -60), new(300, 90), new Rect(60, 120, 600, 180) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Screen_rectangle_follows_anchors_pivot_and_screen_size(int w, int h, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 delta, Rect expected)
    {
        var ui = new UiFixture(w, h);
        var obj = ui.World.CreateObject("e", ui.Canvas.Transform);
        var rect = obj.AddComponent<LayoutRect>().Set(aMin, aMax, pos, delta, pivot);
        ui.Frame();
        AssertRect(expected, rect.ScreenBounds);
    }

    [Fact]
    public void Offsets_move_corners_and_resizing_the_window_moves_children()
    {
        var ui = new UiFixture();
        var panel = ui.World.CreateObject("panel", ui.Canvas.Transform).AddComponent<LayoutRect>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(10, 20);
        // The offsets move the corners away from their anchors: the width is 1920 - 10 - 30 =
        // 1880, the height is 1080 - 20 - 40 = 1020, and the top edge lies 40 below the top of the
        // screen.
        panel.OffsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 40, 1880, 1020), panel.ScreenBounds);
        Assert.Equal(new Vector2(10, 20), panel.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), panel.OffsetMax);

        var child = ui.World.CreateObject("child", panel.Transform).AddComponent<LayoutRect>().Set(Vector2.One, Vector2.One, Vector2.Zero, new(100, 100), Vector2.One);
        AssertRect(new Rect(1790, 40, 100, 100), child.ScreenBounds);
        // Half the screen size halves the canvas scale: the panel's right edge moves to 960 - 15 =
        // 945 and the child, now 50 wide, starts at 895.
        ui.Device.SetScreenSize(960, 540);
        ui.Frame();
        AssertRect(new Rect(895, 20, 50, 50), child.ScreenBounds);
    }

    [Fact]
    public void Scale_and_rotation_apply_about_the_pivot_and_reach_children()
    {
        var ui = new UiFixture();
        var form = ui.World.CreateObject("form", ui.Canvas.Transform).AddComponent<LayoutRect>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        var fill = ui.World.CreateObject("fill", form.Transform).AddComponent<LayoutRect>().Stretch();
        // The pivot is the centre at (960, 540), so doubling grows the box evenly on all sides;
        // the stretched child follows its parent.
        form.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(760, 440, 400, 200), fill.ScreenBounds);

        form.Transform.LocalScale = Vector3.One;
        form.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertRect(new Rect(910, 440, 100, 200), fill.ScreenBounds);
        // This point lies inside the turned box but outside the unturned one, and the next point
        // is the reverse, so a test against the unrotated rectangle would fail both.
        Assert.True(fill.ContainsScreenPoint(new Vector2(960, 460)));
        Assert.False(fill.ContainsScreenPoint(new Vector2(1040, 540)));
    }

    [Fact]
    public void Set_width_keeps_the_height_and_the_anchors()
    {
        var ui = new UiFixture();
        // The anchors span the full height, so a height delta of 0 still gives 1080; only the
        // width comes from the size delta.
        var area = ui.World.CreateObject("area", ui.Canvas.Transform).AddComponent<LayoutRect>().Set(Vector2.Zero, new(0, 1), Vector2.Zero, new(300, 0), Vector2.Zero);
        area.SetWidth(1200);
        Assert.Equal(new Vector2(1200, 1080), area.Size);
        Assert.Equal(new Vector2(0, 1), area.AnchorMax);
    }

    [Fact]
    public void Cached_rectangles_follow_changes_of_the_parent_and_of_the_parent_chain()
    {
        var ui = new UiFixture();
        var a = ui.World.CreateObject("a", ui.Canvas.Transform).AddComponent<LayoutRect>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400, 400), Vector2.Zero);
        var b = ui.World.CreateObject("b", ui.Canvas.Transform).AddComponent<LayoutRect>().Set(Vector2.One, Vector2.One, Vector2.Zero, new(400, 400), Vector2.One);
        var child = ui.World.CreateObject("child", a.Transform).AddComponent<LayoutRect>().Stretch();
        // This first read fills the cached values that the steps below must make stale, with no
        // frame in between.
        AssertRect(new Rect(0, 680, 400, 400), child.ScreenBounds);

        a.SizeDelta = new Vector2(200, 100);
        AssertRect(new Rect(0, 980, 200, 100), child.ScreenBounds);
        a.AnchoredPosition = new Vector2(50, 0);
        AssertRect(new Rect(50, 980, 200, 100), child.ScreenBounds);

        // Without keeping the world pose, the child's stretch settings apply to the new parent, so
        // it takes over the area of b.
        child.Transform.SetParent(b.Transform, keepWorldPose: false);
        AssertRect(new Rect(1520, 0, 400, 400), child.ScreenBounds);
        // Halving the reference size doubles the canvas scale, a change two levels above the
        // child: 400 becomes 800 and the left edge is 1920 - 800 = 1120.
        ui.Canvas.ReferenceResolution = new Vector2(960, 540);
        AssertRect(new Rect(1120, 0, 800, 800), child.ScreenBounds);
    }

    /// <summary>
    /// A match of 0 uses the width ratio and 1 the height ratio. In between, the blend is
    /// geometric: 2400 by 1080 gives sqrt(1.25 * 1) = 1.118, and 1080 by 1920 gives sqrt(0.5625 *
    /// 1.7778) = 1, where a plain average would give 1.17.
    /// </summary>
    public static TheoryData<int, int, float, float> ScalerCases => new()
    {
        { 1280, 720, 0f, 2f / 3f },
        { 1280, 720, 1f, 2f / 3f },
        { 2400, 1080, 0f, 1.25f },
        { 2400, 1080, 1f, 1f },
        { 2400, 1080, 0.5f, 1.118034f },
        { 1080, 1920, 0f, 0.5625f },
        { 1080, 1920, 1f, 1.7777778f },
        { 1080, 1920, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(ScalerCases))]
    public void Scaler_matches_width_height_or_a_blend(int w, int h, float match, float expected)
    {
        var ui = new UiFixture(w, h);
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        var size = ui.Canvas.GetComponent<LayoutRect>()!.Size;
        // The canvas measures the screen in its own units, for example 2400 / 1.25 = 1920.
        Assert.Equal(w / expected, size.X, 2);
        Assert.Equal(h / expected, size.Y, 2);
    }

    /// <summary>
    /// Allows 0.05 pixels per value, as scales such as 2/3 leave rounding errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            Math.Abs(expected.X - actual.X) < 0.05f && Math.Abs(expected.Y - actual.Y) < 0.05f
            && Math.Abs(expected.Width - actual.Width) < 0.05f && Math.Abs(expected.Height - actual.Height) < 0.05f,
            $"expected {expected}, got {actual}");
    }
}
