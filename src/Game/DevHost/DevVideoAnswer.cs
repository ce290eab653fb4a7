namespace Parkline.Game.DevHost;

/// <summary>How the development host answers rewarded videos.</summary>
public enum DevVideoAnswer
{
    /// <summary>Every video completes ("callMsg").</summary>
    Success,

    /// <summary>Every video fails ("callFail").</summary>
    Fail,

    /// <summary>The video plays full screen with a countdown; the tester may finish or skip it, and it completes when the countdown ends.</summary>
    Ask,
}
