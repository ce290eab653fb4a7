using Parkline.Game.Bridge;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The level select: a paged grid of level buttons, locked above the highest unlocked level. A
/// playable level spends one stamina and starts through the loading scene; a rewarded video
/// unlocks them all. The level buttons, page arrows and unlock-all button are bound by the template.
/// </summary>
public sealed class LevelPanel : BasePanel
{
    /// <summary>One button per level in order; child 1 of each is its lock overlay.</summary>
    public SceneObject[] levelButtons = [];

    /// <summary>The pages of the grid; one is visible at a time.</summary>
    public SceneObject[] pages = [];

    public Button? CloseBtn;

    /// <summary>Opens the garage; leaving it comes back here.</summary>
    public Button? garageBtn;

    /// <summary>Starts the on-foot bonus level; shown once level 10 has been won.</summary>
    public Button? onFootBtn;

    private int pageIndex;

    /// <summary>Where the level files are read from (tests point it elsewhere).</summary>
    public LevelLoader LevelFiles { get; set; } = new();

    /// <summary>Index of the visible page.</summary>
    public int PageIndex => pageIndex;

    public override void Init()
    {
        CloseBtn?.Clicked.AddListener(() => UIManager.Instance.HidePanel<LevelPanel>());
        garageBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.ShowPanel<GaragePanel>();
            UiSounds.Click();
        });
        LockLevels();
        SetUnLockingStatus();
        pageIndex = 0;
        PlaceButtonRow(BonusLevel.Unlocked);
    }

    // The row under the tiles: garage, unlock all and, once won, the bonus level; the template
    // places all three, and without the bonus button the other two close up around the middle.
    private void PlaceButtonRow(bool bonus)
    {
        onFootBtn?.SceneObject.SetActive(bonus);
        if (bonus || garageBtn?.GetComponent<LayoutRect>() is not { } garage
            || garage.Transform.Parent?.Find("UnLockedBtn")?.SceneObject.GetComponent<LayoutRect>() is not { } unlock)
            return;
        const float gap = 60f;
        var width = garage.SizeDelta.X + gap + unlock.SizeDelta.X;
        garage.AnchoredPosition = garage.AnchoredPosition with { X = (garage.SizeDelta.X - width) / 2f };
        unlock.AnchoredPosition = unlock.AnchoredPosition with { X = (width - unlock.SizeDelta.X) / 2f };
    }

    protected override void OnFrame() => DialogKeys.PressOnEscape(this, CloseBtn);

    /// <summary>The bonus level, for one stamina point like any level.</summary>
    public void PlayBonusLevel() => GetClickLevelID(BonusLevel.Number);

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdLevelChoose();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }

    /// <summary>Starts level <paramref name="levelID"/>, or opens the stamina screen when none is left.</summary>
    public void GetClickLevelID(int levelID)
    {
        var profile = BrawnManager.Instance;
        if (profile.Brawns < 1)
        {
            UIManager.Instance.ShowPanel<BrawnPanel>();
            return;
        }

        profile.Brawns -= 1;
        profile.tempLevelId = levelID;
        World.Scenes.Load("LoadScene");
        UiSounds.Click();
    }

    /// <summary>Unlocks the entries for levels 1 to the highest unlocked level and shows their best results.</summary>
    public void SetUnLockingStatus()
    {
        // Level 1 is always open: a store that lost its progress row (salvaged after damage) reads 0.
        var levels = Math.Max(1, BrawnManager.Instance.Levels);
        for (var i = 0; i < levels && i < levelButtons.Length; i++)
        {
            // A level whose file cannot be read stays locked and says so, and spends nothing.
            var unavailable = !LevelFiles.CanRead(i + 1);
            SetLocked(levelButtons[i], locked: unavailable);
            if (levelButtons[i].IsAlive() && levelButtons[i].Transform.ChildCount > 1)
                levelButtons[i].Transform.GetChild(1).Find("Unavailable")?.SceneObject.SetActive(unavailable);
        }

        for (var i = 0; i < levelButtons.Length; i++)
        {
            if (levelButtons[i].IsAlive())
                levelButtons[i].GetComponent<LevelTileBest>()?.Refresh(i < levels);
        }
    }

    /// <summary>
    /// A tap on the lock of level <paramref name="levelID"/>: the tile shakes, and the one-level
    /// unlock dialog says which win unlocks it and offers the next level for a video. A level that
    /// is unlocked but whose file cannot be read only says it is unavailable.
    /// </summary>
    public void LockedLevel(int levelID)
    {
        if (levelID >= 1 && levelID <= levelButtons.Length && levelButtons[levelID - 1].IsAlive())
            Shake(levelButtons[levelID - 1].Transform);
        UiSounds.Click();
        if (levelID <= BrawnManager.Instance.Levels && !LevelFiles.CanRead(levelID))
        {
            AdShow.AdAlert("该关卡暂不可用", "This level is unavailable");
            return;
        }

        UIManager.Instance.ShowPanel<UnlockPanel>()?.ExplainLocked(levelID);
    }

    /// <summary>Unlocks every level after a completed rewarded video.</summary>
    public void UnLocked() => ClientIdeSystem.Control(ClientIde.Video, "Levels", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("解锁关卡失败!", "Unlock level failed!");
            return;
        }

        BrawnManager.Instance.ToMaxLevel();
        if (this.IsAlive())
            SetUnLockingStatus();
        AdShow.AdAlert("恭喜成功解锁全部关卡!", "Congratulations on successfully unlocking all levels!");
    });

    public void PagePrev() => ShowPage(pageIndex - 1 < 0 ? pages.Length - 1 : pageIndex - 1);

    public void PageNext() => ShowPage(pageIndex + 1 >= pages.Length ? 0 : pageIndex + 1);

    private void LockLevels()
    {
        foreach (var entry in levelButtons)
            SetLocked(entry, locked: true);
    }

    private void ShowPage(int index)
    {
        pageIndex = index;
        foreach (var page in pages)
            page.SetActive(false);
        if (index >= 0 && index < pages.Length)
            pages[index].SetActive(true);
        AdShow.AdCom();
    }

    private void Shake(Transform tile)
    {
        var id = "lockShake" + tile.SceneObject.Name;
        World.Tweens.Kill(id);
        tile.LocalRotation = System.Numerics.Quaternion.Identity;
        var seq = World.Tweens.Sequence();
        foreach (var angle in (ReadOnlySpan<float>)[0.12f, -0.1f, 0.07f, -0.04f])
            seq.Append(World.Tweens.Rotate(tile, new System.Numerics.Vector3(0f, 0f, angle * (180f / MathF.PI)), 0.06f));
        seq.AppendCallback(() => tile.LocalRotation = System.Numerics.Quaternion.Identity);
        seq.SetUnscaled().SetId(id).SetTarget(tile.SceneObject);
    }

    private static void SetLocked(SceneObject entry, bool locked)
    {
        if (!entry.IsAlive())
            return;
        if (entry.GetComponent<Button>() is { } button)
            button.Interactable = !locked;
        if (entry.Transform.ChildCount > 1)
            entry.Transform.GetChild(1).SceneObject.SetActive(locked);
    }
}
