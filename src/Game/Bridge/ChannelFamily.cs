namespace Parkline.Game.Bridge;

/// <summary>Channel groups that widgets and panels test for.</summary>
public static class ChannelFamily
{
    /// <summary>Bits of the OPPO channels (7, 14, 15) over channel numbers 0 to 15.</summary>
    public const int OppoMask = 0xC080;

    /// <summary>True for <see cref="Channel.oppo"/>, <see cref="Channel.oppo_rpk"/> and <see cref="Channel.oppo_o_rpk"/>.</summary>
    public static bool IsOppo(Channel channel)
    {
        var n = (int)channel;
        return n is >= 0 and < 16 && ((OppoMask >> n) & 1) == 1;
    }
}
