namespace Parkline.Game.DevHost;

/// <summary>How the development host answers rewarded videos.</summary>
public enum DevVideoAnswer
{
    /// <summary>Every video completes ("callMsg").</summary>
    Success,

    /// <summary>Every video fails ("callFail").</summary>
    Fail,

    /// <summary>An on-screen prompt lets the tester watch or skip.</summary>
    Ask,
}
