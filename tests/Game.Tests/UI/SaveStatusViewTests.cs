/*
 * Checks what the player is told about the state of the save file: a notice when the store is
 * read-only or was moved aside, and a mark while changes wait to be written. Each test sets flags
 * on a TroubledStore, and Start boots the whole game on it. The notice and the mark are then
 * looked up by path in the running world.
 */
using Parkline.Game.Audio;
using Parkline.Game.Flow;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class SaveStatusViewTests
{
    [Theory]
    [InlineData(Parkline.Game.Lang.Language.English, "Progress cannot be saved")]
    [InlineData(Parkline.Game.Lang.Language.Chinese, "无法保存进度")]
    public void A_store_that_cannot_be_written_is_told_once_in_the_players_language_with_the_folder(Parkline.Game.Lang.Language language, string words)
    {
        var store = new TroubledStore { ReadOnly = true };
        var world = Start(store, language);

        var notice = world.FindByPath("SaveStatus/storeNotice")!;
        Assert.True(notice.ActiveInHierarchy);
        var text = world.FindByPath("SaveStatus/storeNotice/Text")!.GetComponent<Text>()!.Content;
        Assert.Contains(words, text, StringComparison.Ordinal);
        // The folder comes from the options given in Start, so the two texts have to agree.
        Assert.Contains("/data/parkline", text, StringComparison.Ordinal);

        Tap(world, "SaveStatus/storeNotice/okBtn");
        Assert.False(notice.ActiveInHierarchy);
        // The store is still read-only during these frames, so a notice that merely followed the
        // flag would come back; it must be told once only.
        world.StepFrames(30);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void A_store_moved_aside_is_told_and_a_sound_one_is_not()
    {
        var moved = Start(new TroubledStore { Moved = "/data/parkline/prefs.db.corrupt-20261224-101010" }, Parkline.Game.Lang.Language.English);
        Assert.Contains("prefs.db.corrupt-20261224-101010", moved.FindByPath("SaveStatus/storeNotice/Text")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);

        // A store with no flags set is the counter-check: its notice object exists but stays
        // inactive.
        var sound = Start(new TroubledStore(), Parkline.Game.Lang.Language.English);
        Assert.False(sound.FindByPath("SaveStatus/storeNotice")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_saving_mark_shows_exactly_while_changes_wait_for_the_file()
    {
        var store = new TroubledStore();
        var world = Start(store, Parkline.Game.Lang.Language.English);
        var mark = world.FindByPath("SaveStatus/savingMark")!;
        Assert.False(mark.ActiveInHierarchy);

        // The flag is changed while the game runs, and the mark has to follow it within one frame,
        // in both directions.
        store.Saving = true;
        world.StepFrames(1);
        Assert.True(mark.ActiveInHierarchy);
        Assert.Equal("Saving…", world.FindByPath("SaveStatus/savingMark/Text")!.GetComponent<Text>()!.Content);

        store.Saving = false;
        world.StepFrames(1);
        Assert.False(mark.ActiveInHierarchy);
    }

    /// <summary>
    /// The order matters: the static singletons are reset first so that nothing from an earlier
    /// world is carried over, the host is set before the game is installed, and three frames then
    /// let the status view come up. One test calls this twice to get two separate worlds.
    /// </summary>
    private static World Start(TroubledStore store, Parkline.Game.Lang.Language language)
    {
        BridgeWorld.ResetSingletons();
        UIManager.Reset();
        BKMusic.Reset();
        var world = TestWorld.Fresh(new WorldOptions { Store = store, DataFolder = "/data/parkline" });
        world.Host.Activity = new RecordingHost();
        GameBootstrap.Install(world, new GameOptions { Language = language });
        world.StepFrames(3);
        return world;
    }

    /// <summary>
    /// Touches the middle of the object's bounds on the screen. Down and up are each given a frame
    /// of their own, so the input system sees a full tap.
    /// </summary>
    private static void Tap(World world, string path)
    {
        var bounds = world.FindByPath(path)!.GetComponent<LayoutRect>()!.ScreenBounds;
        world.Input.InjectTouchDown(0, bounds.Center);
        world.Step(1 / 60.0);
        world.Input.InjectTouchUp(0);
        world.Step(1 / 60.0);
    }

    /// <summary>An in-memory store that reports the troubles a real file can have.</summary>
    private sealed class TroubledStore : IKeyValueStore
    {
        /// <summary>
        /// Values go to this in-memory store whatever the flags say. ReadOnly is only reported, so
        /// writes still succeed while it is set.
        /// </summary>
        private readonly MemoryKeyValueStore inner = new();

        public bool ReadOnly { get; set; }

        public bool Saving { get; set; }

        public string? Moved { get; set; }

        /// <summary>
        /// The three states are implemented explicitly, so the game reads them through the
        /// interface while a test changes them through the settable properties above.
        /// </summary>
        bool IKeyValueStore.IsReadOnly => ReadOnly;

        bool IKeyValueStore.IsSaving => Saving;

        string? IKeyValueStore.MovedAsideTo => Moved;

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public void Flush() => inner.Flush();
    }
}
