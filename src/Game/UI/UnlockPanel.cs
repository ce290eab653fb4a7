using Parkline.Game.Profile;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>A small dialog that unlocks the next level after a completed rewarded video.</summary>
public sealed class UnlockPanel : VideoOfferPanel<UnlockPanel>
{
    public Button? unLockBtn;
    public Button? closeBtn;

    public override void Init()
    {
        closeBtn?.Clicked.AddListener(CloseWithClick);
        unLockBtn?.Clicked.AddListener(() =>
        {
            UiSounds.Click();
            UnLockLevel();
        });
    }

    public void UnLockLevel() => WatchVideo(
        "unLock",
        ("解锁关卡失败!", "Unlock level failed!"),
        () =>
        {
            BrawnManager.Instance.NextLevel();
            UIManager.Instance.GetPanel<LevelPanel>()?.SetUnLockingStatus();
        },
        ("恭喜成功解锁下一关卡!", "Congratulations on successfully unlocking the next level!"));
}
