using Parkline.Game.UI.Templates;

namespace Parkline.Game.Flow;

/// <summary>Registers the game's scenes, templates, pictures and sounds in a world and loads the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>Installs the game into <paramref name="world"/>; the first scene loads at the end of the next frame.</summary>
    public static void Install(World world, GameOptions options)
    {
        Bridge.BridgeTemplates.Register(world);
        Audio.GameSounds.Register(world);
        UiTemplates.Register(world);
        GamePanelTemplate.RegisterLevelPanels(world);

        // Build order: the consent scene first, the start scene second (both are loaded by
        // position), then the named scenes; the host's policy scene last.
        Bridge.ConsentScene.Register(world, options);
        SceneFlow.Register(world);
        Bridge.PolicyScene.Register(world);
        UI.SaveStatusView.Create(world);
        BackgroundWarmUp.Create(world);
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == 0)
                FreshStart();
        };
        world.Scenes.Load(0);
    }

    /// <summary>
    /// The first scene is a fresh start (the developer reset loads it again): panels outlive scene
    /// loads, so every one still up is hidden.
    /// </summary>
    private static void FreshStart()
    {
        var ui = UI.UIManager.Instance;
        foreach (var name in ui.LiveNames.ToList())
            ui.HidePanel(name);
    }
}
