/*
 * Wires the two buttons and hands the inherited video flow its messages and a reward step, the one
 * place here where coins are credited.
 */
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>Trades a completed rewarded video for 2000 coins, as often as the player likes.</summary>
public sealed class GetCoinsPanel : VideoOfferPanel<GetCoinsPanel>
{
    /// <summary>
    /// The success texts in GetCoins spell this amount out in digits, so change them together.
    /// </summary>
    public const int Reward = 2000;

    public Button? noBtn;
    public Button? freeBtn;

    protected override Button? DeclineButton => noBtn;

    public override void Init()
    {
        noBtn?.Clicked.AddListener(CloseWithClick);
        freeBtn?.Clicked.AddListener(() =>
        {
            GetCoins();
            UiSounds.Click();
        });
    }

    public void GetCoins() => WatchVideo(
        "Coins",
        ("领取金币失败!", "Failed to collect coins!"),
        () =>
        {
            // The balance is raised before the two coin displays are told, so they can pick up the
            // new total.
            BrawnManager.Instance.AddCoins(Reward);
            UIManager.Instance.GetPanel<MainPanel>()?.ChangeCoins();
            ShopCoins.ChangeLive();
        },
        ("恭喜成功领取2000金币!", "Congratulations on successfully get 2000 coins!"));
}
