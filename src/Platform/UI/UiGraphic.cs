using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// Something a canvas draws on its object's layout rectangle: an image or a text. Graphics are drawn
/// in tree order (a later sibling on top) and are what UI ray casts hit.
/// </summary>
public abstract class UiGraphic : Component
{
    private LayoutRect? rect;

    /// <summary>Colour and alpha; multiplied by the opacity of enclosing groups when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether UI ray casts (and so pointer presses) can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout rectangle of this object (added when missing).</summary>
    public LayoutRect LayoutRect
    {
        get
        {
            if (rect is null || rect.IsDestroyed)
                rect = GetComponent<LayoutRect>() ?? AddComponent<LayoutRect>();
            return rect;
        }
    }

    /// <summary>A button that tints this graphic by its state, if any.</summary>
    internal Button? TintSource { get; set; }

    /// <summary>Sets only the alpha of <see cref="Color"/>.</summary>
    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);

    protected internal override void OnCreated() => _ = LayoutRect;
}
