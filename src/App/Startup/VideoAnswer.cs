namespace Parkline.Startup;

/// <summary>How the development host answers rewarded videos.</summary>
public enum VideoAnswer
{
    Success,
    Fail,
    Ask,
}
