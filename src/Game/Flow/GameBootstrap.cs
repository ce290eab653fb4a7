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
        world.Scenes.Load(0);
    }
}
