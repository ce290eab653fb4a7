using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// A scrolling area: the content rectangle moves inside the viewport (which clips it) when dragged
/// or wheeled, and never past its ends. Positions are normalised: vertical 1 shows the top of the
/// content, 0 its bottom; horizontal 0 shows its left end, 1 its right end.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragListener, IDragListener, IEndDragListener, IScrollListener
{
    private LayoutRect? viewport;

    /// <summary>The rectangle that moves.</summary>
    public LayoutRect? Content { get; set; }

    /// <summary>The visible window onto the content; this object's own rectangle unless set. It clips its children.</summary>
    public LayoutRect? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null)
                value.ClipsChildren = true;
        }
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Layout units moved per wheel step.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Runs after the content moved (drag, wheel or a position set from code).</summary>
    public UiEvent Scrolled { get; } = new();

    /// <summary>1 at the top of the content, 0 at the bottom (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left end of the content, 1 at the right end (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void OnBeginDrag(PointerEvent e) => IsDragging = true;

    public void OnDrag(PointerEvent e) => MoveByScreen(e.Delta);

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    public void OnScroll(Vector2 wheelDelta)
    {
        var view = ViewRect();
        if (view is null)
            return;
        var scale = view.CanvasScale;
        MoveByScreen(new Vector2(-wheelDelta.X, wheelDelta.Y) * WheelStep * scale);
    }

    protected internal override void OnCreated() => Viewport = viewport ?? GetComponent<LayoutRect>() ?? AddComponent<LayoutRect>();

    protected internal override void OnDisabled() => IsDragging = false;
}
