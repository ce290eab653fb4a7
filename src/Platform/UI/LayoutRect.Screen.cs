using System.Numerics;

namespace Parkline.Platform.UI;

public sealed partial class LayoutRect
{
    /// <summary>Screen pixels per layout unit of this element's canvas (before the element's own scale).</summary>
    public float CanvasScale
    {
        get
        {
            EnsureLayout();
            return cachedScale;
        }
    }

    /// <summary>Where the pivot lies on the screen, in pixels (top-left origin, Y down).</summary>
    public Vector2 ScreenPivot => LocalToScreen.Translation;

    /// <summary>The four corners on the screen: lower-left, upper-left, upper-right, lower-right (in layout terms).</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var m = LocalToScreen;
        var r = localRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The smallest screen rectangle holding the element (pixels, top-left origin, Y down).</summary>
    public Rect ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Converts a screen point (pixels, top-left origin, Y down) into this element's layout space
    /// (relative to its pivot, layout units, Y up). False when the element is collapsed to nothing.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        EnsureLayout();
        if (!screenToLocalValid)
        {
            if (!Matrix3x2.Invert(localToScreen, out screenToLocal))
            {
                local = Vector2.Zero;
                return false;
            }

            screenToLocalValid = true;
        }

        local = Vector2.Transform(screenPoint, screenToLocal);
        return true;
    }

    /// <summary>Converts a point of this element's layout space into screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>True when the screen point lies on the element, honouring its scale and rotation.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var local) && localRect.Contains(local);
}
