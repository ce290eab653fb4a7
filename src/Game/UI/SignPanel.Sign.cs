using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

public sealed partial class SignPanel
{
    /// <summary>Signs today's slot; <paramref name="id"/> (the day number tapped) only sets <see cref="signId"/>.</summary>
    public void Sign(int id)
    {
        signId = id - 1;
        var store = World.Store;
        var count = store.GetInt(CountKey);
        if (count >= 1 && diffDay <= 0)
        {
            AdShow.AdAlert("今日已签到!", "Signed in!");
            return;
        }

        if (diffDay < 0 || diffDay >= checkInRecords.Length)
            return;
        if (checkInRecords[diffDay] == Signed)
            Log.Info("今日已签到");
        else
        {
            checkInRecords[diffDay] = Signed;
            Log.Info("今日签到成功，未签到天数为" + checkInRecords.Count(r => r == Unmarked).ToString(CultureInfo.InvariantCulture));
            store.SetInt(CountKey, count + 1);
            if (diffDay == 0)
                store.SetString(DayKey, World.Clock.LocalNow.ToString(DateFormat, CultureInfo.InvariantCulture));
            GetReward(diffDay);
        }

        StoreRecords();
        Display();
    }

    /// <summary>Makes up day <paramref name="id"/> (1 to 7) after a completed rewarded video.</summary>
    public void BuSign(int id)
    {
        signId = id - 1;
        Log.Info("补签" + signId.ToString(CultureInfo.InvariantCulture));
        var slot = signId;
        ClientIdeSystem.Control(ClientIde.Video, "sign", true, completed =>
        {
            if (!completed)
            {
                AdShow.AdAlert("观看完整视频才能补签成功!", "Only by watching the complete video can the endorsement be successful!");
                return;
            }

            if (slot < 0 || slot >= checkInRecords.Length)
                return;
            checkInRecords[slot] = Signed;
            GetReward(slot);
            StoreRecords();
            if (this.IsAlive())
                Display();
        });
    }

    /// <summary>Pays the coins of slot <paramref name="today"/> and shows the reward notice.</summary>
    public void GetReward(int today)
    {
        var coins = Reward(today);
        BrawnManager.Instance.AddCoins(coins);
        RewardNotice.Show(RewardNotice.Coins, coins);
    }

    // Today's open day signs; any other unsigned day is taken with a video; today's signed day says so.
    private void OnDay(int day)
    {
        var i = day - 1;
        if (i == diffDay)
            Sign(day);
        else if (checkInRecords[i] != Signed)
            BuSign(day);
        UiSounds.Click();
    }

    private void StoreRecords()
    {
        var store = World.Store;
        for (var i = 0; i < checkInRecords.Length; i++)
            store.SetInt(RecordKey + i.ToString(CultureInfo.InvariantCulture), checkInRecords[i]);
        store.Flush();
    }

    private void StartNewCycle(string reason)
    {
        Log.Info(reason);
        var store = World.Store;
        for (var i = 0; i < checkInRecords.Length; i++)
            store.SetInt(RecordKey + i.ToString(CultureInfo.InvariantCulture), Unmarked);
        store.SetInt(CountKey, 0);
        store.SetString(DayKey, "");
        store.Flush();
        diffDay = 0;
    }

    // The date is stored as yyyy-MM-dd; a date written in the device's own short form by an earlier
    // version of the game is still read.
    private static bool TryReadStart(string text, out DateTime start) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out start)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out start);
}
