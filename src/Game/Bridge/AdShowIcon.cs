namespace Parkline.Game.Bridge;

/// <summary>An icon-advertisement entrance, visible only on channels that show ad icons.</summary>
public sealed class AdShowIcon : ChannelEntrance<AdShowIcon>
{
    protected override bool? ShowsOn(ChannelObj channel) => channel.showAdIcon;
}
