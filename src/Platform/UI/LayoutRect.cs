using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle. Layout space is in layout
/// units with X right and Y up (moving the anchored position down lowers the element on screen).
/// The anchors are fractions of the parent's rectangle; the offsets move the element's lower-left
/// and upper-right corners from them; the pivot (a fraction of the element's own rectangle) is the
/// point the anchored position places and about which scale and z rotation apply. The anchored
/// position is the object's <see cref="Transform.LocalPosition"/> X and Y.
/// </summary>
public sealed partial class LayoutRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private bool clipsChildren;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Changed(); }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Changed(); }
    }

    /// <summary>The point of the rectangle (fractions, (0, 0) lower-left) that the anchored position places.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Changed(); }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors, in layout units.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Changed(); }
    }

    /// <summary>Position of the pivot from the anchors' reference point; the transform's local X and Y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            Changed();
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            Changed();
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>
    /// When set, the descendants of this element (and its own graphics) are drawn and hit only
    /// inside its screen bounds. Scroll views set it on their viewport.
    /// </summary>
    public bool ClipsChildren
    {
        get => clipsChildren;
        set => clipsChildren = value;
    }

    /// <summary>Sets anchors, offsets-independent size and position in one go (templates).</summary>
    public LayoutRect Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.sizeDelta = sizeDelta;
        if (pivot is { } p)
            this.pivot = p;
        Changed();
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Stretches the element over its whole parent (anchors 0 to 1, no offsets).</summary>
    public LayoutRect Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        Changed();
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets the width in layout units, keeping the anchors and the pivot's place.</summary>
    public void SetWidth(float width)
    {
        sizeDelta.X = width - (ParentSize().X * (anchorMax.X - anchorMin.X));
        Changed();
    }

    /// <summary>Sets the height in layout units, keeping the anchors and the pivot's place.</summary>
    public void SetHeight(float height)
    {
        sizeDelta.Y = height - (ParentSize().Y * (anchorMax.Y - anchorMin.Y));
        Changed();
    }

    /// <summary>Sets width and height in layout units.</summary>
    public void SetSize(Vector2 size)
    {
        SetWidth(size.X);
        SetHeight(size.Y);
    }

    private Vector2 ParentSize()
    {
        var parent = FindParentRect();
        if (parent is not null)
            return parent.Size;
        EnsureLayout();
        return rootSize;
    }
}
