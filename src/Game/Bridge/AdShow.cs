using Parkline.Game.Lang;

namespace Parkline.Game.Bridge;

/// <summary>Named advertisement placements and host actions that screens call instead of composing host calls.</summary>
public static partial class AdShow
{
    public static void AdCom() => Native("101");

    /// <summary>The pause placement: the common native ad, then an interstitial.</summary>
    public static void AdPause()
    {
        AdCom();
        ClientIdeSystem.Control(ClientIde.Interstitial, true);
    }

    public static void AdLoad() => Native("102");

    public static void AdLoadEnd() => Native("144");

    public static void AdWin() => ClientIdeSystem.Control(ClientIde.Native, "103", true);

    public static void AdLost() => ClientIdeSystem.Control(ClientIde.Native, "104", true);

    public static void AdLevelChoose() => Native("105");

    public static void AdHome() => Native("106");

    public static void AdOther() => Native("107");

    public static void AdInGame() => Native("108");

    public static void AdInGamePause() => Native("109");

    public static void AdStartToGame() => Native("110");

    public static void AdQuit() => ClientIdeSystem.Control(ClientIde.Quit);

    public static void AdLogout() => ClientIdeSystem.Control(ClientIde.Logout);

    public static void AdYscl() => ClientIdeSystem.Control(ClientIde.Yscl);

    public static void AdMore() => ClientIdeSystem.Control(ClientIde.MoreExciting);

    public static void AdSideBar() => ClientIdeSystem.Control(ClientIde.onSideBar);

    public static void AdVibShort() => ClientIdeSystem.Control(ClientIde.vibShort);

    public static void AdVibLong() => ClientIdeSystem.Control(ClientIde.vibLong);

    /// <summary>Asks the host to show a toast in the current language.</summary>
    public static void AdAlert(string ch, string en) => ClientIdeSystem.Control(ClientIde.Alert, AdFanYi(ch, en));

    /// <summary>The Chinese text when the language is Chinese, else the English one.</summary>
    public static string AdFanYi(string ch, string en) => LanguageManager.mLanguage == Language.Chinese ? ch : en;

    public static string[] AdFanYiStrs(string[] ch, string[] en) => LanguageManager.mLanguage == Language.Chinese ? ch : en;

    private static void Native(string code) => ClientIdeSystem.Control(ClientIde.Native, code);
}
