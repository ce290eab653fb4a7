/*
 * Checks which UI element a ray at a screen point reaches, using rectangles placed in screen
 * pixels with y pointing down. xUnit builds a new instance for each test case, so the
 * constructor's two overlapping boxes start fresh and a test may reorder or disable them freely.
 * Tests add what they need on top, then compare the name returned by HitAt, where null means
 * nothing was hit.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class RaycastTests
{
    private readonly UiFixture ui = new();
    private readonly Image bottom;
    private readonly Image top;

    public RaycastTests()
    {
        // bottom spans 100 to 300 on both axes and top 150 to 350, so (200, 200) lies in both,
        // (120, 120) only in bottom and (90, 90) in neither.
        bottom = ui.Box("bottom", 100, 100, 200, 200);
        top = ui.Box("top", 150, 150, 200, 200);
    }

    private string? HitAt(float x, float y) => ui.World.Ui.RaycastTop(new Vector2(x, y))?.Name;

    [Fact]
    public void Later_sibling_is_hit_first_and_all_hits_come_top_most_first()
    {
        var hits = new List<UiRaycastHit>();
        ui.World.Ui.RaycastAll(new Vector2(200, 200), hits);
        Assert.Equal(["top", "bottom"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal("bottom", HitAt(120, 120));
        Assert.Null(HitAt(90, 90));

        top.Transform.SetAsFirstSibling();
        Assert.Equal("bottom", HitAt(200, 200));
    }

    public static TheoryData<string> Exclusions => ["target flag off", "inactive", "group lets rays through", "disabled graphic"];

    [Theory]
    [MemberData(nameof(Exclusions))]
    public void Excluded_top_element_lets_the_ray_reach_the_one_below(string how)
    {
        // A name without a case here changes nothing, so top would still be hit and the assertion
        // would fail.
        switch (how)
        {
            case "target flag off": top.RaycastTarget = false; break;
            case "inactive": top.SceneObject.SetActive(false); break;
            case "group lets rays through": top.SceneObject.AddComponent<GroupOpacity>().BlocksRaycasts = false; break;
            case "disabled graphic": top.Enabled = false; break;
        }

        Assert.Equal("bottom", HitAt(200, 200));
    }

    [Fact]
    public void Transparent_group_still_catches_rays_until_it_lets_them_through()
    {
        var overlay = ui.Box("overlay", 0, 0, 1920, 1080);
        var group = overlay.SceneObject.AddComponent<GroupOpacity>();
        group.Alpha = 0f;
        Assert.Equal("overlay", HitAt(200, 200));
        group.BlocksRaycasts = false;
        Assert.Equal("top", HitAt(200, 200));
    }

    [Fact]
    public void Child_of_a_pass_through_group_is_not_hit_even_when_it_is_a_target()
    {
        var group = ui.World.CreateObject("group", ui.Canvas.Transform).AddComponent<GroupOpacity>();
        // Box reads its parent's LayoutRect to place a child, so the group needs one before
        // "inside" is added.
        group.SceneObject.AddComponent<LayoutRect>().Stretch();
        ui.Box("inside", 150, 150, 50, 50, group.Transform);
        group.BlocksRaycasts = false;
        Assert.Equal("top", HitAt(170, 170));
    }

    [Fact]
    public void Clipping_area_hides_the_parts_of_children_outside_it()
    {
        var viewport = ui.Box("viewport", 500, 500, 200, 100);
        viewport.LayoutRect.ClipsChildren = true;
        ui.Box("row", 500, 560, 200, 100, viewport.Transform);
        // The row spans y 560 to 660 but the viewport ends at 600, so 580 hits and 640 is clipped.
        Assert.Equal("row", HitAt(600, 580));
        Assert.Null(HitAt(600, 640));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_hit_first_whatever_its_enable_order()
    {
        var front = ui.World.CreateObject("Front").AddComponent<Canvas>();
        ui.Box("front box", 150, 150, 10, 10, front.Transform);
        Assert.Equal("front box", HitAt(155, 155));
        front.SortOrder = -1;
        Assert.Equal("top", HitAt(155, 155));
    }

    [Fact]
    public void Turned_element_is_hit_only_inside_its_turned_shape()
    {
        var bar = ui.Box("bar", 800, 500, 400, 40);
        bar.LayoutRect.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the bar, so half its size is added to keep it
        // at x 800 to 1200, y 500 to 540.
        bar.LayoutRect.AnchoredPosition += new Vector2(200, -20);
        Assert.Equal("bar", HitAt(1150, 520));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Null(HitAt(1150, 520));
        // Turned about (1000, 520), the bar covers x 980 to 1020 and y 320 to 720.
        Assert.Equal("bar", HitAt(1000, 680));
    }
}
