namespace Parkline.Game.Bridge;

public sealed partial class ADCanvasIconInfo
{
    /// <summary>
    /// Anchors <paramref name="rect"/> to the side the host names ("left", "right", "top",
    /// "bottom", else the centre) at its distances from that side, then keeps the position within
    /// the screen size in pixels, less half the rectangle.
    /// </summary>
    public void positionAssay(LayoutRect rect, VTLIconAd icon)
    {
        var hw = rect.SizeDelta.X / 2f;
        var hh = rect.SizeDelta.Y / 2f;
        var (ax, x) = icon.horizontal switch
        {
            "left" => (0f, hw + icon.horizontal_num),
            "right" => (1f, -(hw + icon.horizontal_num)),
            _ => (0.5f, (float)icon.horizontal_num),
        };
        var (ay, y) = icon.vertical switch
        {
            "top" => (1f, -(hh + icon.vertical_num)),
            "bottom" => (0f, hh + icon.vertical_num),
            _ => (0.5f, (float)icon.vertical_num),
        };
        var anchor = new Vector2(ax, ay);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = new Vector2(Clamp(x, World.Input.ScreenWidth - hw), Clamp(y, World.Input.ScreenHeight - hh));
    }

    // A positive value past the margin stops at it; a non-positive one whose size passes it stops at its negative.
    private static float Clamp(float value, float margin)
    {
        if (value > 0f)
            return Math.Min(value, margin);
        return -value > margin ? -margin : value;
    }
}
