using Parkline.Game.Lang;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Lang;

public sealed class LanguageManagerTests : IDisposable
{
    private readonly World world = new();

    public LanguageManagerTests() => LanguageManager.Reset();

    public void Dispose() => LanguageManager.Reset();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void The_start_up_choice_overrides_the_device(Language forced)
    {
        LanguageManager.CreateObject(world, new GameOptions { Language = forced });
        world.Step(1 / 60.0);

        Assert.Equal(forced, LanguageManager.mLanguage);
        Assert.True(LanguageManager.isLoad);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_keeps_the_language()
    {
        var first = LanguageManager.CreateObject(world, new GameOptions { Language = Language.Chinese });
        world.Step(1 / 60.0);
        var second = LanguageManager.CreateObject(world, new GameOptions { Language = Language.English });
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
            holder.SetActive(false);
            hidden = w.CreateObject("Caption", holder.Transform).AddComponent<LanguageTextComponent>();
            hidden.ChineseText = "开始*游戏";
            hidden.EnglishText = "Start";
            picture = w.CreateObject("Logo").AddComponent<LanguageImageComponent>();
            picture.ChineseSprite = zh;
        });
        LanguageManager.CreateObject(world, new GameOptions { Language = Language.Chinese });
        world.Step(1 / 60.0);
        var logStart = world.Log.Count;

        world.Scenes.Load("Menu");
        world.Step(1 / 60.0);

        Assert.Equal("开始\n游戏", hidden!.Shown);
        Assert.Same(zh, picture!.Shown);
        Assert.Contains(world.Log.Since(logStart), l => l.Text == "Chinese=======================");
    }
}
