using Parkline.Game.Bridge;
using Parkline.Game.State;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>Trades a completed rewarded video for 10 stamina (beyond the cap), as often as the player likes.</summary>
public sealed class BrawnPanel : BasePanel
{
    public const int Reward = 10;

    public Button? noBtn;
    public Button? freeBtn;

    public override void Init()
    {
        noBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.HidePanel<BrawnPanel>();
            UiSounds.Click();
        });
        freeBtn?.Clicked.AddListener(() =>
        {
            GetBrawn();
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

    public void GetBrawn() => ClientIdeSystem.Control(ClientIde.Video, "Brawns", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("领取体力失败!", "Failed to collect brawns!");
            return;
        }

        BrawnManager.Instance.AddBrawns(Reward);
        UIManager.Instance.GetPanel<MainPanel>()?.ChangeBrawn();
        UIManager.Instance.HidePanel<BrawnPanel>();
        AdShow.AdAlert("恭喜成功领取10体力!", "Congratulations on successfully get 10 brawns!");
    });
}
