using Parkline.Game.Bridge;
using Parkline.Game.State;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>Trades a completed rewarded video for 2000 coins, as often as the player likes.</summary>
public sealed class GetCoinsPanel : BasePanel
{
    public const int Reward = 2000;

    public Button? noBtn;
    public Button? freeBtn;

    public override void Init()
    {
        noBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.HidePanel<GetCoinsPanel>();
            UiSounds.Click();
        });
        freeBtn?.Clicked.AddListener(() =>
        {
            GetCoins();
            UiSounds.Click();
        });
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdCom();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }

    public void GetCoins() => ClientIdeSystem.Control(ClientIde.Video, "Coins", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("领取金币失败!", "Failed to collect coins!");
            return;
        }

        BrawnManager.Instance.AddCoins(Reward);
        UIManager.Instance.GetPanel<MainPanel>()?.ChangeCoins();
        UIManager.Instance.HidePanel<GetCoinsPanel>();
        AdShow.AdAlert("恭喜成功领取2000金币!", "Congratulations on successfully get 2000 coins!");
    });
}
