using Parkline.Game.Bridge;
using Parkline.Game.State;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>A small dialog that unlocks the next level after a completed rewarded video.</summary>
public sealed class UnlockPanel : BasePanel
{
    public Button? unLockBtn;
    public Button? closeBtn;

    public override void Init()
    {
        closeBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.HidePanel<UnlockPanel>();
            UiSounds.Click();
        });
        unLockBtn?.Clicked.AddListener(() =>
        {
            UiSounds.Click();
            UnLockLevel();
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

    public void UnLockLevel() => ClientIdeSystem.Control(ClientIde.Video, "unLock", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("解锁关卡失败!", "Unlock level failed!");
            return;
        }

        BrawnManager.Instance.NextLevel();
        UIManager.Instance.GetPanel<LevelPanel>()?.SetUnLockingStatus();
        UIManager.Instance.HidePanel<UnlockPanel>();
        AdShow.AdAlert("恭喜成功解锁下一关卡!", "Congratulations on successfully unlocking the next level!");
    });
}
