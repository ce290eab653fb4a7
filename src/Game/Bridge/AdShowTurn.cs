namespace Parkline.Game.Bridge;

/// <summary>An entrance (the lucky wheel) hidden on the OPPO channels and left alone on the others.</summary>
public sealed class AdShowTurn : ChannelEntrance<AdShowTurn>
{
    protected override bool? ShowsOn(ChannelObj channel) => ChannelFamily.IsOppo(channel.initChannel) ? false : null;
}
