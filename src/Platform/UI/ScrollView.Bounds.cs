/*
 * Converts between where the content lies and a normalised scroll position, one axis at a time (0
 * X, 1 Y). Bounds measures viewport and content in the viewport's layout space, and the other
 * calculations build on those four numbers. A drag or wheel step enters through MoveByScreen,
 * which shifts the content, lets Clamp pull it back through SetNormalized, and then runs Scrolled.
 */
using System.Numerics;

namespace Parkline.Platform.UI;

public sealed partial class ScrollView
{
    private LayoutRect? ViewRect() => viewport ?? GetComponent<LayoutRect>();

    /// <summary>Moves the content by a screen-pixel vector (a drag), along the enabled axes, then keeps it within its ends.</summary>
    private void MoveByScreen(Vector2 screenDelta)
    {
        var parent = Content?.ParentRect;
        if (Content is null || parent is null || screenDelta == Vector2.Zero)
            return;
        if (!Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
            return;
        // TransformNormal leaves out the matrix's translation, as a movement needs. The axes are
        // switched off only after this step, so they are the parent's axes even when it is turned
        // on screen.
        var d = Vector2.TransformNormal(screenDelta, toParent);
        if (!Horizontal)
            d.X = 0f;
        if (!Vertical)
            d.Y = 0f;
        Content.AnchoredPosition += d;
        Clamp();
        Scrolled.Invoke(World, "scroll of " + Name);
    }

    private void Clamp()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            // Requiring content larger than the view also keeps the divisor above zero.
            if (Bounds(axis, out var viewMin, out var viewSize, out var contentMin, out var contentSize) && contentSize > viewSize)
            {
                // With a view from 0 to 100 and content from -250 to 50, n is 250 / 200 = 1.25; it
                // is clamped to 1 and SetNormalized moves the content up by 50.
                var n = (viewMin - contentMin) / (contentSize - viewSize);
                if (n < 0f || n > 1f)
                    SetNormalized(axis, Math.Clamp(n, 0f, 1f));
            }
        }
    }

    private float GetNormalized(int axis)
    {
        // Without a measurable view and content, the answer is the start of the axis: top for Y,
        // left for X.
        if (!Bounds(axis, out var viewMin, out var viewSize, out var contentMin, out var contentSize))
            return axis == 1 ? 1f : 0f;
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>Moves the content so that the viewport shows the normalised position along one axis (0 X, 1 Y).</summary>
    private void SetNormalized(int axis, float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        var view = ViewRect();
        var parent = Content?.ParentRect;
        if (Content is null || view is null || parent is null)
            return;
        if (!Bounds(axis, out var viewMin, out var viewSize, out var contentMin, out var contentSize) || contentSize <= viewSize)
            return;
        // Solves GetNormalized's formula for the content's minimum edge.
        var wanted = viewMin - (value * (contentSize - viewSize));
        var inView = axis == 0 ? new Vector2(wanted - contentMin, 0f) : new Vector2(0f, wanted - contentMin);
        // The shift is in viewport units but AnchoredPosition moves in the parent's, so it goes
        // through screen pixels, which both matrices share.
        var screen = Vector2.TransformNormal(inView, view.LocalToScreen);
        if (!Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
            return;
        Content.AnchoredPosition += Vector2.TransformNormal(screen, toParent);
    }

    /// <summary>The viewport's and the content's extent along an axis, both in the viewport's layout space.</summary>
    private bool Bounds(int axis, out float viewMin, out float viewSize, out float contentMin, out float contentSize)
    {
        // The out values mean something only when the method returns true.
        viewMin = viewSize = contentMin = contentSize = 0f;
        var view = ViewRect();
        if (Content is null || view is null)
            return false;
        var vr = view.Rect;
        viewMin = axis == 0 ? vr.X : vr.Y;
        viewSize = axis == 0 ? vr.Width : vr.Height;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetScreenCorners(corners);
        // Taking the extremes of all four corners gives the right extent even when the content is
        // turned relative to the viewport.
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var c in corners)
        {
            if (!view.ScreenToLocal(c, out var local))
                return false;
            var v = axis == 0 ? local.X : local.Y;
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }

        contentMin = min;
        contentSize = max - min;
        return true;
    }
}
