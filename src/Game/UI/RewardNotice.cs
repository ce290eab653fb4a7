using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// How the reward screens pay a prize of coins (type 1) or stamina (type 2) and show it on the
/// reward notice, whose collect button then refreshes the main menu's displays.
/// </summary>
public static class RewardNotice
{
    public const int Coins = 1, Stamina = 2;

    /// <summary>Pays <paramref name="amount"/> of the prize kind and logs it ("奖励100金币", "奖励1体力"); other kinds pay nothing.</summary>
    public static void Pay(int type, int amount)
    {
        var log = World.Current?.Log;
        var text = amount.ToString(CultureInfo.InvariantCulture);
        if (type == Coins)
        {
            BrawnManager.Instance.AddCoins(amount);
            log?.Info("奖励" + text + "金币");
        }
        else if (type == Stamina)
        {
            BrawnManager.Instance.AddBrawns(amount);
            log?.Info("奖励" + text + "体力");
        }
    }

    /// <summary>Shows the notice of an amount already paid; taking it runs <paramref name="taken"/>, then refreshes the menu.</summary>
    public static void Show(int type, int amount, Action? taken = null)
    {
        var ui = UIManager.Instance;
        ui.ShowPanel<TipsPanel>();
        ui.GetPanel<TipsPanel>()?.UpdateContext(type, amount, () =>
        {
            taken?.Invoke();
            RefreshMenu();
        });
    }

    /// <summary>The main menu's stamina and coin displays.</summary>
    public static void RefreshMenu()
    {
        var main = UIManager.Instance.GetPanel<MainPanel>();
        main?.ChangeBrawn();
        main?.ChangeCoins();
    }
}
