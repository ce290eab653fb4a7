namespace Parkline.Game.Bridge;

/// <summary>
/// Insets a rectangle by the channel's safe-area size: from the top in portrait, from both sides
/// in landscape, so nothing sits under a notch or a rounded corner.
/// </summary>
public sealed class AdaptScreen : Component
{
    public LayoutRect? formTransForm;
    public bool IsPortrait;
    public int hight;
    public int width;

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => Apply(c.safeSize));

    /// <summary>Applies an inset of <paramref name="s"/> layout units.</summary>
    public void Apply(int s)
    {
        if (!this.IsAlive() || formTransForm is null)
            return;
        if (IsPortrait)
        {
            hight = s;
            formTransForm.OffsetMax = new Vector2(0, -s);
            formTransForm.OffsetMin = Vector2.Zero;
        }
        else
        {
            width = s;
            formTransForm.OffsetMax = new Vector2(-s, 0);
            formTransForm.OffsetMin = new Vector2(s, 0);
        }
    }
}
