namespace Parkline.Game.UI;

/// <summary>
/// An entry of the video skin shop: the unlock button while locked, the unlocked button (which
/// puts the skin in use) once unlocked, the in-use badge in place of both while in use.
/// </summary>
public sealed class UnlockSkinItem : Component, IShopEntry
{
    public int id;
    public int state;
    public Button? unlockBtn;
    public Button? unlockedBtn;

    /// <summary>The in-use badge.</summary>
    public SceneObject? usedMark;

    public int Id => id;

    public void UpdateState(int value)
    {
        state = value;
        if (value is < 0 or > 2)
            return;
        unlockBtn?.SceneObject.SetActive(value == 0);
        unlockedBtn?.SceneObject.SetActive(value == 1);
        usedMark?.SetActive(value == 2);
    }

    protected override void OnFirstFrame()
    {
        unlockBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.GetPanel<UnlockSkinShopPanel>()?.UnLock(id);
            UiSounds.Click();
        });
        unlockedBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.GetPanel<UnlockSkinShopPanel>()?.Use(id);
            UiSounds.Click();
        });
    }
}
