/*
 * Runs the language manager inside a stepped World to check which language wins, which manager
 * survives and how a scene load reaches the localised components. The language, the load flag and
 * the profile are static, so they outlive a test's World and have to be reset around the tests.
 * The last test covers the developer key that empties the store, and follows its effect through to
 * the cached profile.
 */
using Parkline.Game.Lang;
using Parkline.Game.Profile;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Lang;

public sealed class LanguageManagerTests : IDisposable
{
    private readonly World world = new();

    /// <summary>
    /// Reset runs before and after each test, since a language left over from an earlier one would
    /// win over the start-up choice, as the second-manager test shows.
    /// </summary>
    public LanguageManagerTests() => LanguageManager.Reset();

    public void Dispose() => LanguageManager.Reset();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void The_start_up_choice_overrides_the_device(Language forced)
    {
        LanguageManager.CreateObject(world, forced);
        world.Step(1 / 60.0);

        Assert.Equal(forced, LanguageManager.mLanguage);
        Assert.True(LanguageManager.isLoad);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_keeps_the_language()
    {
        var first = LanguageManager.CreateObject(world, Language.Chinese);
        world.Step(1 / 60.0);
        // Asks for English on purpose: if the duplicate applied its choice before destroying
        // itself, the Chinese assertion below would fail.
        var second = LanguageManager.CreateObject(world, Language.English);
        world.Step(1 / 60.0);

        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(world.Scenes.Persistent, first.SceneObject.Scene);
    }

    [Fact]
    public void Every_scene_load_pushes_the_language_to_texts_and_pictures_active_or_not()
    {
        LanguageTextComponent? hidden = null;
        LanguageImageComponent? picture = null;
        var zh = new Platform.Pictures.Picture(1, 1, name: "zh");
        world.Scenes.Register("Menu", w =>
        {
            var holder = w.CreateObject("Holder");
            // With the parent inactive, enabling cannot set the caption's text, so the expected
            // content has to come from the manager's push on scene load.
            holder.SetActive(false);
            var caption = w.CreateObject("Caption", holder.Transform);
            caption.AddComponent<Text>();
            hidden = caption.AddComponent<LanguageTextComponent>();
            hidden.ChineseText = "开始*游戏";
            hidden.EnglishText = "Start";
            var logo = w.CreateObject("Logo");
            logo.AddComponent<Image>();
            picture = logo.AddComponent<LanguageImageComponent>();
            picture.ChineseSprite = zh;
        });
        LanguageManager.CreateObject(world, Language.Chinese);
        world.Step(1 / 60.0);
        // Marks the log after the manager's own start, so the later search accepts only a line
        // written by the scene load.
        var logStart = world.Log.Count;

        world.Scenes.Load("Menu");
        world.Step(1 / 60.0);

        Assert.Equal("开始\n游戏", hidden!.mText!.Content);
        Assert.Same(zh, picture!.mImage!.Picture);
        Assert.Contains(world.Log.Since(logStart), l => l.Text == "Chinese=======================");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void R_clears_the_whole_store_only_with_developer_keys(bool dev, bool cleared)
    {
        var keys = new ScriptedInputDevice();
        world.Input.Device = keys;
        world.Store.SetInt("TestCoins", 900);
        world.Store.SetString("Agree to the privacy policy", "1");
        LanguageManager.CreateObject(world, Language.English);
        if (dev)
            DevStoreReset.CreateObject(world);
        world.Step(1 / 60.0);
        BrawnManager.Reset();
        // This read also caches 900 in the profile. The 0 expected after the key press therefore
        // needs the cached profile dropped as well as the stored keys.
        Assert.Equal(900, BrawnManager.Instance.Coins);

        keys.KeyDown(Key.R);
        world.Step(1 / 60.0);
        keys.KeyUp(Key.R);
        world.Step(1 / 60.0);

        Assert.Equal(!cleared, world.Store.HasKey("Agree to the privacy policy"));
        Assert.Equal(cleared ? 0 : 900, BrawnManager.Instance.Coins);
        Assert.Equal(cleared, world.Log.Since(0).Any(l => l.Level == Platform.Logging.LogLevel.Warning && l.Text.Contains('R', StringComparison.Ordinal)));
        BrawnManager.Reset();
    }
}
