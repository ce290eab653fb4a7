using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.UI;
using Parkline.Game.Profile;

namespace Parkline.Game.Flow;

/// <summary>
/// The scenes from the start screen to a level and back, each with its entry component. The start
/// scene is reached by build position, so it must be registered right after the consent scene.
/// </summary>
public static class SceneFlow
{
    public const string StartSceneName = "StartScene";
    public const string MenuSceneName = "MenuScene";
    public const string LoadSceneName = "LoadScene";
    public const string GameSceneName = "GameScene";
    public const string LoadHomeSceneName = "LoadHomeScene";

    public static void Register(World world)
    {
        world.Scenes.Register(StartSceneName, w => Entry<StartScene>(w, "StartScene"));
        world.Scenes.Register(MenuSceneName, BuildMenuScene);
        world.Scenes.Register(LoadSceneName, w => Entry<LoadScene>(w, "LoadScene"));
        world.Scenes.Register(GameSceneName, BuildGameScene);
        world.Scenes.Register(LoadHomeSceneName, w => Entry<LoadHomeScene>(w, "LoadHomeScene"));
    }

    private static void Entry<T>(World world, string name)
        where T : Platform.Scenes.Component, new() => world.CreateObject(name).AddComponent<T>();

    // The menu scene carries the stages of the garage and of the role shop's preview.
    private static void BuildMenuScene(World world)
    {
        var menu = world.CreateObject("MenuScene").AddComponent<MenuScene>();
        GarageStage.Build(world, menu);
        RoleStage.Build(menu.SceneObject);
    }

    private static void BuildGameScene(World world)
    {
        var entry = world.CreateObject("GameScene").AddComponent<GameScene>();
        entry.pK_GameController = BonusLevel.IsCurrent
            ? BonusCourse.Build(world, new OnFootScreens()).Controller
            : LevelBuilder.Build(world, BrawnManager.Instance.tempLevelId, new GamePanelScreens()).Controller;
    }
}
