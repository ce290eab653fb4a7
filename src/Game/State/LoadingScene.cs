using Parkline.Game.UI;

namespace Parkline.Game.State;

/// <summary>What both loading scenes do first: unfreeze time and hide the panels a level or the menu left behind.</summary>
internal static class LoadingScene
{
    // The in-level panels are named: their classes belong to the level screens.
    private static readonly string[] Leftovers = ["WinPanel", "LostPanel", "PausePanel", nameof(LevelPanel), nameof(MainPanel), "GamePanel"];

    public static void Enter(Platform.Runtime.World world, Action onLoaded)
    {
        world.Clock.TimeScale = 1f;
        var ui = UIManager.Instance;
        foreach (var name in Leftovers)
            ui.HidePanel(name);
        ui.ShowPanel<LoadPanel>();
        ui.GetPanel<LoadPanel>()?.GoMain(onLoaded);
    }
}
