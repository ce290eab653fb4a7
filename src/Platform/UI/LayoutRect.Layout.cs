using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

public sealed partial class LayoutRect
{
    private int ownVersion;
    private int cachedOwnVersion = -1;
    private int cachedTransformVersion = -1;
    private int cachedParentStamp = -1;
    private LayoutRect? cachedParent;
    private int cachedScreenW;
    private int cachedScreenH;
    private float cachedScale;
    private int cachedCanvasSettings = -1;
    private Rect localRect;
    private Vector2 rootSize;
    private Matrix3x2 localToScreen = Matrix3x2.Identity;
    private bool screenToLocalValid;
    private Matrix3x2 screenToLocal = Matrix3x2.Identity;

    /// <summary>Changes whenever this element's computed rectangle or placement may have changed.</summary>
    public int LayoutStamp
    {
        get
        {
            EnsureLayout();
            return stamp;
        }
    }

    private int stamp;
    private int checkedPass;

    /// <summary>The rectangle in its own layout space: relative to the pivot, in layout units, Y up.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return localRect;
        }
    }

    /// <summary>Width and height in layout units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Maps a point of this element's layout space (relative to its pivot, Y up) to screen pixels (top-left origin, Y down).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            EnsureLayout();
            return localToScreen;
        }
    }

    /// <summary>The nearest ancestor's layout rectangle, or null for the root of a UI tree.</summary>
    public LayoutRect? ParentRect => FindParentRect();

    /// <summary>The canvas this element is drawn on (the root canvas of its tree), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                    found = c;
            }

            return found;
        }
    }

    /// <summary>Brings the cached placement up to date with the transform, the parent and the screen.</summary>
    internal void EnsureLayout()
    {
        var pass = World.Ui.WalkPass;
        if (pass != 0 && checkedPass == pass)
            return;
        checkedPass = pass;
        var parent = FindParentRect();
        var transformVersion = Transform.Version;
        if (parent is not null)
        {
            parent.EnsureLayout();
            if (parent == cachedParent && parent.stamp == cachedParentStamp && transformVersion == cachedTransformVersion && ownVersion == cachedOwnVersion)
                return;
            ComputeChild(parent);
            cachedParentStamp = parent.stamp;
        }
        else
        {
            var canvas = GetComponent<Canvas>();
            var input = World.Input;
            var settings = canvas?.SettingsVersion ?? -2;
            if (cachedParent is null && cachedCanvasSettings == settings && cachedScreenW == input.ScreenWidth && cachedScreenH == input.ScreenHeight
                && ownVersion == cachedOwnVersion && cachedTransformVersion == transformVersion && stamp != 0)
                return;
            ComputeRoot(canvas, input.ScreenWidth, input.ScreenHeight);
            cachedCanvasSettings = settings;
            cachedScreenW = input.ScreenWidth;
            cachedScreenH = input.ScreenHeight;
        }

        cachedParent = parent;
        cachedOwnVersion = ownVersion;
        cachedTransformVersion = transformVersion;
        screenToLocalValid = false;
        stamp = World.Ui.NextLayoutStamp();
    }

    /// <summary>A root covers the screen: layout size = pixels / scale, origin at its centre.</summary>
    private void ComputeRoot(Canvas? canvas, int screenW, int screenH)
    {
        var scale = canvas?.ComputeScaleFactor(screenW, screenH) ?? 1f;
        cachedScale = scale;
        rootSize = new Vector2(screenW / scale, screenH / scale);
        localRect = new Rect(-rootSize.X * 0.5f, -rootSize.Y * 0.5f, rootSize.X, rootSize.Y);
        localToScreen = Matrix3x2.CreateTranslation(rootSize * 0.5f)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(0f, screenH);
    }

    private void ComputeChild(LayoutRect parent)
    {
        var p = parent.localRect;
        var span = anchorMax - anchorMin;
        var size = (p.Size * span) + sizeDelta;
        var pivotPos = p.Min + (p.Size * (anchorMin + (pivot * span))) + AnchoredPosition;
        localRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(ZRotationRadians(Transform.LocalRotation))
            * Matrix3x2.CreateTranslation(pivotPos);
        localToScreen = local * parent.localToScreen;
        rootSize = parent.rootSize;
        cachedScale = parent.cachedScale;
    }

    /// <summary>The turn about Z, read as where the rotation takes the X axis within the XY plane.</summary>
    private static float ZRotationRadians(Quaternion q)
    {
        if (q == Quaternion.Identity)
            return 0f;
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }

    private LayoutRect? FindParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is LayoutRect r && !r.IsDestroyed)
                    return r;
            }
        }

        return null;
    }

    private void Changed() => ownVersion++;
}
