/*
 * Exercises the level select through taps at object paths, with progress and stamina set on
 * BrawnManager before the panel opens. Open prepares that state, LevelPath finds a tile and
 * Playable reads whether it can be pressed. The tests then check what a press costs, which panel
 * or scene it leads to, and how video answers change the highest unlocked level. The later ones
 * cover paging, the bonus button and the row of buttons under the tiles.
 */
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Lang;
using Parkline.Game.UI;
using Parkline.Game.Profile;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class LevelSelectTests
{
    private const string Dialog = "Canvas/LevelPanel/Form/Dialog/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Five tiles to a page: level 5 is on Page1 and level 7 is at Pages/Page2/Level7.
    /// </summary>
    private static string LevelPath(int n) => Dialog + "Pages/Page" + (n <= 5 ? 1 : 2) + "/Level" + n;

    /// <summary>
    /// Also asserts that the lock and the button agree, so a tile that shows a lock yet can be
    /// pressed fails the calling test.
    /// </summary>
    private bool Playable(int n)
    {
        var entry = ui.Find(LevelPath(n));
        var locked = entry.Transform.Find("Lock")!.SceneObject.ActiveSelf;
        var interactable = entry.GetComponent<Button>()!.Interactable;
        Assert.Equal(interactable, !locked);
        return interactable;
    }

    /// <summary>
    /// Progress is set before the panel is shown, so that the tiles come up in the matching state.
    /// </summary>
    private LevelPanel Open(int levels, int brawns)
    {
        BrawnManager.Instance.Levels = levels;
        BrawnManager.Instance.Brawns = brawns;
        return ui.Show<LevelPanel>();
    }

    /// <summary>
    /// With nothing unlocked, level 1 is still playable, and the value 11 left by winning level 10
    /// simply means all ten.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(11, 10)]
    public void Levels_up_to_the_highest_unlocked_are_playable_and_the_rest_show_their_lock(int levels, int playable)
    {
        Open(levels, 5);

        for (var n = 1; n <= 10; n++)
            Assert.Equal(n <= playable, Playable(n));
    }

    [Fact]
    public void Without_stamina_a_level_press_opens_the_stamina_offer_and_spends_nothing()
    {
        Open(3, 0);
        // The counter is static, so it is read before the tap and compared afterwards: a refused
        // press must not add to it.
        var clicks = UiWorld.Clicks;

        ui.Tap(LevelPath(1));

        Assert.True(UIManager.Instance.IsLive<BrawnPanel>());
        Assert.Equal(0, BrawnManager.Instance.Brawns);
        Assert.Equal(1, BrawnManager.Instance.tempLevelId);
        Assert.Equal("Test", ui.World.Scenes.ActiveScene.Name);
        Assert.Equal(clicks, UiWorld.Clicks);
    }

    [Fact]
    public void The_last_stamina_point_starts_the_pressed_level_through_the_loading_scene()
    {
        Open(3, 1);

        ui.Tap(LevelPath(3));

        Assert.Equal(0, BrawnManager.Instance.Brawns);
        // Reads the store itself; the default of -1 shows that the 0 was really saved and not just
        // held in memory.
        Assert.Equal(0, ui.Store.GetInt("TestBrawns", -1));
        Assert.Equal(3, BrawnManager.Instance.tempLevelId);
        Assert.Equal("LoadScene", ui.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, UiWorld.Clicks);
        Assert.True(UIManager.Instance.IsLive<LevelPanel>());
    }

    [Theory]
    [InlineData(Language.Chinese, 2, "通过第 1 关即可解锁第 2 关，\n或观看视频立即解锁")]
    [InlineData(Language.English, 4, "Win level 3 to unlock level 4,\nor watch a video to unlock level 2 now")]
    public void A_locked_level_starts_nothing_but_its_lock_shakes_and_explains_how_to_unlock_it(Language language, int level, string hint)
    {
        LanguageManager.mLanguage = language;
        Open(1, 5);
        var tile = ui.Find(LevelPath(level)).Transform;
        var clicks = UiWorld.Clicks;

        ui.Tap(LevelPath(level));

        Assert.Equal(5, BrawnManager.Instance.Brawns);
        Assert.Equal("Test", ui.World.Scenes.ActiveScene.Name);
        // The tile is turned right after the tap and must be back to no rotation a second later,
        // so the shake leaves nothing behind.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, tile.LocalRotation);
        Assert.Equal(clicks + 1, UiWorld.Clicks);
        Assert.True(UIManager.Instance.IsLive<UnlockPanel>());
        Assert.Equal(hint, ui.Find("Canvas/UnlockPanel/Form/Dialog/Hint").GetComponent<Text>()!.Content);
        ui.World.Advance(1.0);
        Assert.Equal(System.Numerics.Quaternion.Identity, tile.LocalRotation);

        ui.Tap("Canvas/UnlockPanel/Form/Dialog/unLockBtn");
        ui.AnswerVideo(true);
        ui.World.Advance(1.0);
        // The video raises the highest level by one, 1 to 2, whichever locked tile was pressed.
        Assert.Equal(2, BrawnManager.Instance.Levels);
        Assert.True(Playable(2));
    }

    [Fact]
    public void A_level_whose_file_cannot_be_read_shows_it_is_unavailable_and_spends_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            // Levels 1 and 3 are copied as they are, while level 2 gets JSON that breaks off, so
            // only its reading fails.
            foreach (var n in new[] { 1, 3 })
                File.Copy(Path.Combine(new LevelLoader().Folder, LevelLoader.FileName(n)), Path.Combine(folder, LevelLoader.FileName(n)));
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(2)), "{ \"objectives\": [");
            var panel = Open(3, 5);
            panel.LevelFiles = new LevelLoader(folder);
            // The loader is replaced after the panel was shown, so the tiles have to be worked out
            // again.
            panel.SetUnLockingStatus();

            ui.Tap(LevelPath(2));

            // Level 2 lies below the highest unlocked level, 3, and is still locked. Pressing it
            // gives a toast and not the unlock offer, since a video could not help.
            Assert.Equal([true, false, true], new[] { 1, 2, 3 }.Select(Playable));
            Assert.True(ui.Find(LevelPath(2) + "/Lock/Unavailable").ActiveInHierarchy);
            // Checks the marker's own flag, because level 1's lock is inactive and would hide the
            // marker in any case.
            Assert.False(ui.Find(LevelPath(1) + "/Lock/Unavailable").ActiveSelf);
            Assert.Equal(5, BrawnManager.Instance.Brawns);
            Assert.Equal("Test", ui.World.Scenes.ActiveScene.Name);
            Assert.Equal(["该关卡暂不可用"], ui.Toasts);
            Assert.False(UIManager.Instance.IsLive<UnlockPanel>());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, 10, "恭喜成功解锁全部关卡!")]
    [InlineData(false, 2, "解锁关卡失败!")]
    public void Unlock_all_pays_off_only_for_a_completed_video(bool completed, int levelsAfter, string toast)
    {
        Open(2, 5);

        ui.Tap(Dialog + "UnLockedBtn");
        Assert.Equal(["Levels"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed);

        Assert.Equal(levelsAfter, BrawnManager.Instance.Levels);
        Assert.Equal([toast], ui.Toasts);
        for (var n = 1; n <= 10; n++)
            Assert.Equal(n <= levelsAfter, Playable(n));
    }

    [Fact]
    public void Unlock_all_after_the_last_level_was_won_brings_the_highest_level_back_to_ten()
    {
        // 11 is the value left by winning level 10. Unlock all sets the highest level to 10
        // outright, so here it goes down.
        Open(11, 5);
        ui.Tap(Dialog + "UnLockedBtn");
        ui.AnswerVideo(true);

        Assert.Equal(10, BrawnManager.Instance.Levels);
        Assert.True(Playable(10));
    }

    [Fact]
    public void The_page_arrows_wrap_around_and_show_one_page_at_a_time()
    {
        var panel = Open(10, 5);
        var page1 = ui.Find(Dialog + "Pages/Page1");
        var page2 = ui.Find(Dialog + "Pages/Page2");
        Assert.True(page1.ActiveSelf);
        Assert.False(page2.ActiveSelf);

        // There are two pages, so going back from index 0 lands on 1, and going forward from 1
        // returns to 0. The arrows do not add to the click count.
        ui.Tap(Dialog + "PagePrevBtn");
        Assert.Equal(1, panel.PageIndex);
        Assert.False(page1.ActiveSelf);
        Assert.True(page2.ActiveSelf);

        ui.Tap(Dialog + "PageNextBtn");
        Assert.Equal(0, panel.PageIndex);
        Assert.True(page1.ActiveSelf);
        Assert.False(page2.ActiveSelf);
        Assert.Equal(0, UiWorld.Clicks);

        // Level 7 is on the second page, which must be showing before its tile can be tapped.
        ui.Tap(Dialog + "PageNextBtn");
        ui.Tap(LevelPath(7));
        Assert.Equal(7, BrawnManager.Instance.tempLevelId);
    }

    [Fact]
    public void Unlocking_the_next_level_without_an_open_level_select_makes_a_hidden_one_that_shows_it()
    {
        BrawnManager.Instance.Levels = 2;
        ui.Show<UnlockPanel>();
        ui.Tap("Canvas/UnlockPanel/Form/Dialog/unLockBtn");
        Assert.Equal(["unLock"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(true);

        Assert.Equal(3, BrawnManager.Instance.Levels);
        // The panel exists although no one opened it, and it must stay inactive so that it does
        // not appear over the current screen.
        var hidden = UIManager.Instance.GetPanel<LevelPanel>()!;
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.Equal(["恭喜成功解锁下一关卡!"], ui.Toasts);
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<UnlockPanel>());

        // Showing the hidden panel later must bring up the new state: level 3 open and level 4
        // still locked.
        UIManager.Instance.ShowPanel<LevelPanel>();
        ui.World.Advance(1.0);
        Assert.True(Playable(3));
        Assert.False(Playable(4));
    }

    [Fact]
    public void The_bonus_level_button_shows_only_once_unlocked_and_starts_level_11_for_one_stamina_point()
    {
        Open(10, 2);
        Assert.False(ui.Find(Dialog + "onFootBtn").ActiveInHierarchy);
        // The panel is closed and given a second to go, so that the next Open starts afresh with
        // the key set.
        UIManager.Instance.HidePanel<LevelPanel>();
        ui.World.Advance(1f);

        ui.Store.SetInt(BonusLevel.UnlockedKey, 1);
        // The highest level is now 1 where it was 10 before, which shows that the button depends
        // on the stored key and not on ordinary progress.
        Open(1, 2);
        ui.Tap(Dialog + "onFootBtn");

        Assert.Equal(BonusLevel.Number, BrawnManager.Instance.tempLevelId);
        Assert.Equal(1, BrawnManager.Instance.Brawns);
        Assert.Equal("LoadScene", ui.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_buttons_under_the_tiles_sit_as_one_row_centred_in_the_dialog_with_or_without_the_bonus_button(bool bonus)
    {
        ui.Store.SetInt(BonusLevel.UnlockedKey, bonus ? 1 : 0);
        Open(1, 2);
        Rect Bounds(string name) => ui.Find(Dialog + name).GetComponent<LayoutRect>()!.ScreenBounds;
        var row = bonus ? new[] { "garageBtn", "UnLockedBtn", "onFootBtn" } : ["garageBtn", "UnLockedBtn"];
        var dialog = ui.Find(Dialog.TrimEnd('/')).GetComponent<LayoutRect>()!.ScreenBounds;

        // A button must start to the right of where the one before it ends, which checks order and
        // overlap together.
        for (var i = 1; i < row.Length; i++)
            Assert.True(Bounds(row[i]).X > Bounds(row[i - 1]).XMax, row[i] + " overlaps or precedes " + row[i - 1]);
        // The middle lies halfway between the first button's left edge and the last one's right
        // edge: edges at 100 and 500 give 300. It may be up to 20 off the dialog's centre.
        var middle = (Bounds(row[0]).X + Bounds(row[^1]).XMax) / 2f;
        Assert.InRange(middle, dialog.Center.X - 20f, dialog.Center.X + 20f);
    }
}
