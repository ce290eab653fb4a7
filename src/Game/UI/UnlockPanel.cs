using Parkline.Game.Lang;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// A small dialog that unlocks the next level after a completed rewarded video; in its skin mode
/// (opened by the video skin shop) the same button unlocks that shop's chosen skin instead.
/// </summary>
public sealed class UnlockPanel : VideoOfferPanel<UnlockPanel>
{
    public Button? unLockBtn;
    public Button? closeBtn;

    /// <summary>The dialog's title and hint, retold in the skin mode.</summary>
    public LanguageTextComponent? title;
    public LanguageTextComponent? hint;

    /// <summary>True while the dialog serves the video skin shop.</summary>
    public bool SkinMode { get; private set; }

    protected override Button? DeclineButton => closeBtn;

    public override void Init()
    {
        closeBtn?.Clicked.AddListener(CloseWithClick);
        unLockBtn?.Clicked.AddListener(() =>
        {
            UiSounds.Click();
            if (SkinMode)
                UIManager.Instance.GetPanel<UnlockSkinShopPanel>()?.UnLockSkin();
            else
                UnLockLevel();
        });
    }

    /// <summary>Turns the dialog to the video skin shop's skin.</summary>
    public void ForSkin()
    {
        SkinMode = true;
        Retell(title, "解锁贴纸", "Unlock Decal");
        Retell(hint, "观看视频即可解锁这款贴纸", "Watch a video to unlock this decal");
    }

    /// <summary>
    /// Explains the locked level <paramref name="level"/>: winning the level before it unlocks it,
    /// and the video unlocks the next locked level now.
    /// </summary>
    public void ExplainLocked(int level)
    {
        var next = BrawnManager.Instance.Levels + 1;
        var before = level - 1;
        if (level == next)
            Retell(hint, "通过第 " + before + " 关即可解锁第 " + level + " 关，\n或观看视频立即解锁", "Win level " + before + " to unlock level " + level + ",\nor watch a video to unlock it now");
        else
            Retell(hint, "通过第 " + before + " 关即可解锁第 " + level + " 关，\n或观看视频立即解锁第 " + next + " 关", "Win level " + before + " to unlock level " + level + ",\nor watch a video to unlock level " + next + " now");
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

    private static void Retell(LanguageTextComponent? text, string ch, string en)
    {
        if (text is null)
            return;
        text.ChineseText = ch;
        text.EnglishText = en;
        text.ChangLanguage(LanguageManager.mLanguage);
    }
}
