using Parkline.Game.Lang;

namespace Parkline.Game.DevHost;

/// <summary>The development host's built-in channel configuration and policy text.</summary>
public static class DevChannel
{
    private const string Common =
        "{\"channelName\":\"test\",\"mail\":\"support@parkline.dev\",\"moreGames\":true,\"ysclBtn\":true," +
        "\"showMail\":true,\"showAdIcon\":true,\"showExit\":true,\"showLogout\":true,\"platform\":\"Pc\"," +
        "\"showSideCard\":true,\"safeSize\":0,\"entrance\":\"true_true\",\"AGE\":1,";

    /// <summary>
    /// A test channel that shows every optional entrance, its credit lines in the player's
    /// language (the game shows them as the host sends them, as a real host would send them).
    /// </summary>
    public static string Json(Language language) => language == Language.English
        ? Common + "\"SCIauthor\":\"Copyright holder: Parkline team\",\"SCInumber\":\"Registration no.: 2026SR0000001\"}"
        : Common + "\"SCIauthor\":\"著作权人: Parkline 开发组\",\"SCInumber\":\"登记号: 2026SR0000001\"}";

    public const string PolicyText =
        "Parkline 隐私政策 (开发版)\n\n本开发版本不收集任何个人信息。游戏进度只保存在本机。\n\n" +
        "Parkline privacy policy (development build)\n\nThis development build collects no personal data. Progress is stored on this device only.";
}
