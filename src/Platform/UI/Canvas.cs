using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. Its layout rectangle covers the whole screen in
/// layout units (screen pixels divided by <see cref="ScaleFactor"/>). Canvases draw in the order of
/// <see cref="SortOrder"/> (higher on top; equal orders in the order they were enabled). A canvas
/// placed inside another canvas's tree is drawn as part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float match;
    private float constantScaleFactor = 1f;
    private CanvasScaleMode scaleMode;

    /// <summary>Higher orders draw above lower ones and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The layout size the UI is designed for (1920 by 1080 unless set).</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y)); SettingsVersion++; }
    }

    /// <summary>0 follows the screen width, 1 the height, values between blend them (in log scale).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); SettingsVersion++; }
    }

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set { scaleMode = value; SettingsVersion++; }
    }

    /// <summary>The factor used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set { constantScaleFactor = Math.Max(1e-4f, value); SettingsVersion++; }
    }

    /// <summary>Screen pixels per layout unit at the current screen size.</summary>
    public float ScaleFactor => ComputeScaleFactor(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>The canvas's size in layout units at the current screen size.</summary>
    public Vector2 Size
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(World.Input.ScreenWidth / s, World.Input.ScreenHeight / s);
        }
    }

    /// <summary>Bumped when a setting that changes the scale changes.</summary>
    internal int SettingsVersion { get; private set; }

    /// <summary>Order among canvases of equal <see cref="SortOrder"/>: when it was last enabled.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>The scale factor for a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public float ComputeScaleFactor(int width, int height)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize)
            return constantScaleFactor;
        if (width <= 0 || height <= 0)
            return 1f;
        var logW = MathF.Log2(width / referenceResolution.X);
        var logH = MathF.Log2(height / referenceResolution.Y);
        return MathF.Pow(2f, logW + ((logH - logW) * match));
    }

    /// <summary>True when no ancestor carries a canvas: this canvas is drawn on its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c && c.Enabled)
                    return false;
            }

            return true;
        }
    }

    /// <summary>This canvas's own ray caster: the hits under a screen point on this canvas only, top-most first.</summary>
    public int RaycastAll(Vector2 screenPoint, List<UiRaycastHit> results) =>
        World.Ui.RaycastAll(screenPoint, results, IsRootCanvas ? this : GetComponent<LayoutRect>()?.Canvas ?? this);

    protected internal override void OnCreated()
    {
        if (GetComponent<LayoutRect>() is null)
            AddComponent<LayoutRect>();
    }

    protected internal override void OnEnabled() => World.Ui.Register(this);

    protected internal override void OnDisabled() => World.Ui.Unregister(this);
}
