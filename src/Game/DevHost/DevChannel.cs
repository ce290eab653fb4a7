namespace Parkline.Game.DevHost;

/// <summary>The development host's built-in channel configuration and policy text.</summary>
public static class DevChannel
{
    /// <summary>A test channel that shows every optional entrance.</summary>
    public const string DefaultJson =
        "{\"channelName\":\"test\",\"mail\":\"support@parkline.dev\",\"moreGames\":true,\"ysclBtn\":true," +
        "\"showMail\":true,\"showAdIcon\":true,\"showExit\":true,\"showLogout\":true,\"platform\":\"Pc\"," +
        "\"showSideCard\":true,\"safeSize\":0,\"entrance\":\"true_true\"," +
        "\"SCIauthor\":\"著作权人: Parkline 开发组\",\"SCInumber\":\"登记号: 2026SR0000001\",\"AGE\":1}";

    public const string PolicyText =
        "Parkline 隐私政策 (开发版)\n\n本开发版本不收集任何个人信息。游戏进度只保存在本机。\n\n" +
        "Parkline privacy policy (development build)\n\nThis development build collects no personal data. Progress is stored on this device only.";
}
