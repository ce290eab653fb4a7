namespace Parkline.Game.UI;

public sealed partial class TurnPanel
{
    /// <summary>The prizes of segments 1 to 8, in wheel order: coins (tip type 1) and stamina (tip type 2) by turns.</summary>
    public static readonly (int Type, int Amount)[] Prizes =
        [(1, 100), (2, 1), (1, 200), (2, 2), (1, 300), (2, 3), (1, 400), (2, 4)];

    /// <summary>The prize of segment <paramref name="segment"/>; nothing (type 0) outside 1 to 8.</summary>
    public static (int Type, int Amount) Prize(int segment) =>
        segment is >= 1 and <= 8 ? Prizes[segment - 1] : (0, 0);

    /// <summary>Pays the prize of the segment the wheel rests on and shows it; taking it unlocks the buttons.</summary>
    public void OnTurnFinished()
    {
        Log.Info("奖牌ID:" + dwId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (type, amount) = Prize(dwId);
        RewardNotice.Pay(type, amount);
        RewardNotice.Show(type, amount, () =>
        {
            Drawflag = true;
            SetButtons(true);
            if (!isFiveDraw)
                Drawflag = false;
        });
    }
}
