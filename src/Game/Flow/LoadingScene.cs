using Parkline.Game.UI;

namespace Parkline.Game.Flow;

/// <summary>What both loading scenes do first: unfreeze time and hide the panels a level or the menu left behind.</summary>
internal static class LoadingScene
{
    public static void Enter(Platform.Runtime.World world, Action onLoaded)
    {
        world.Clock.TimeScale = 1f;
        var ui = UIManager.Instance;
        ui.HidePanel<WinPanel>();
        ui.HidePanel<LostPanel>();
        ui.HidePanel<PausePanel>();
        ui.HidePanel<LevelPanel>();
        ui.HidePanel<MainPanel>();
        ui.HidePanel<GamePanel>();
        ui.ShowPanel<LoadPanel>();
        ui.GetPanel<LoadPanel>()?.GoMain(onLoaded);
    }
}
