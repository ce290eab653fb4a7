namespace Parkline.Game.Bridge;

/// <summary>The operations the host can push; also the reasons of the lucky-bag rewarded videos.</summary>
public static class VOperate
{
    public const string LBR = "Lucky bag rain";
    public const string RP = "Random props";
}
