/*
 * Sizes two joystick areas from the screen width, once on the first frame and later only on a
 * frame whose width differs from lastWidth, so the layout is not rewritten every frame.
 */
namespace Parkline.Game.Input;

/// <summary>Keeps the movement joystick's area and the shooting joystick's area each half as wide as the screen.</summary>
public sealed class ScreenResolutionMonitor : Component
{
    public LayoutRect? moveRectTransform;

    public LayoutRect? shootRectTransform;

    public int lastWidth;

    protected override void OnFirstFrame()
    {
        lastWidth = World.Input.ScreenWidth;
        UpdateHalfWidth();
    }

    protected override void OnFrame()
    {
        if (World.Input.ScreenWidth == lastWidth)
            return;
        lastWidth = World.Input.ScreenWidth;
        UpdateHalfWidth();
    }

    public void UpdateHalfWidth()
    {
        var w = World.Input.ScreenWidth;
        // A 1920-wide screen gives each area 960; an area left null is skipped.
        var half = w * 0.5f;
        Log.Info("当前屏宽度: " + w.ToString(CultureInfo.InvariantCulture));
        Log.Info("当前屏幕一半宽度: " + half.ToString(CultureInfo.InvariantCulture));
        moveRectTransform?.SetWidth(half);
        shootRectTransform?.SetWidth(half);
    }
}
