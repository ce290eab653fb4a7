namespace Parkline.Game.Bridge;

/// <summary>Lets the player drag (or wheel) the policy text of the privacy text view.</summary>
public sealed class PolicyScroll : Component, IDragListener
{
    private const float WheelStep = 40f;

    public VPPDetails? details;

    public void OnDrag(PointerEvent e)
    {
        var scale = GetComponent<LayoutRect>()?.CanvasScale ?? 1f;
        details?.Scroll(e.Delta.Y / (scale <= 0 ? 1f : scale));
    }

    protected override void OnFrame()
    {
        var wheel = World.Input.ScrollDelta.Y;
        if (wheel != 0 && details?.View?.ActiveInHierarchy == true)
            details.Scroll(-wheel * WheelStep);
    }
}
