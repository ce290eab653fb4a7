namespace Parkline.Game.Bridge;

/// <summary>A side-bar entrance, visible only on channels with a side card.</summary>
public sealed class AdShowSideBar : ChannelEntrance<AdShowSideBar>
{
    protected override bool? ShowsOn(ChannelObj channel) => channel.showSideCard;
}
