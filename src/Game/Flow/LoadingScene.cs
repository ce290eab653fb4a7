using Parkline.Game.UI;

namespace Parkline.Game.Flow;

/// <summary>What both loading scenes do first: unfreeze time and hide the panels a level or the menu left behind.</summary>
internal static class LoadingScene
{
    public static void Enter(Platform.Runtime.World world, Action onLoaded)
    {
        LeaveBehind(world);
        var ui = UIManager.Instance;
        ui.ShowPanel<LoadPanel>();
        ui.GetPanel<LoadPanel>()?.GoMain(onLoaded);
    }

    /// <summary>
    /// Unfreezes time and hides what a level or the menu left on screen: the HUDs, the pause,
    /// settings and result panels, the level select and the menu. Panels outlive scene loads, so
    /// every way out of a level runs this (the start scene too, which the host's policy jump reaches).
    /// </summary>
    public static void LeaveBehind(Platform.Runtime.World world)
    {
        world.Clock.TimeScale = 1f;
        var ui = UIManager.Instance;
        ui.HidePanel<WinPanel>();
        ui.HidePanel<LostPanel>();
        ui.HidePanel<PausePanel>();
        ui.HidePanel<SettingPanel>();
        ui.HidePanel<LevelPanel>();
        ui.HidePanel<MainPanel>();
        ui.HidePanel<GamePanel>();
        ui.HidePanel<OnFootPanel>();
    }
}
