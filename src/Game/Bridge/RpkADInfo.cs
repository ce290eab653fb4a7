namespace Parkline.Game.Bridge;

/// <summary>Advertisement unit parameters of quick-app channels, as the host sends them.</summary>
public sealed class RpkADInfo
{
    public int bannerInterval { get; set; }

    public string BannerId { get; set; } = "";

    public string NativeId { get; set; } = "";

    public string RewardId { get; set; } = "";

    public string InterstitialId { get; set; } = "";

    public string bannerParam { get; set; } = "";

    public bool AdMask { get; set; }

    public string AdvideoText { get; set; } = "";
}
