using Parkline.Platform.Resources;

namespace Parkline.Game.UI.Templates;

/// <summary>Registers the root canvas "UI/Canvas" and the panel templates "UI/" + class name.</summary>
public static partial class UiTemplates
{
    public static void Register(World world)
    {
        world.Resources.Register(UIManager.CanvasPath, new Template("Canvas", BuildCanvas));
        RegisterPanels(world);
    }

    /// <summary>Registers a panel template under "UI/" + <paramref name="name"/>.</summary>
    public static void Register(World world, string name, Func<World, SceneObject> build) =>
        world.Resources.Register(UIManager.PanelPathPrefix + name, new Template(name, build));

    private static SceneObject BuildCanvas(World world) =>
        PanelKit.Canvas(world, "Canvas", 10, new Vector2(1920f, 1080f), 0.5f).SceneObject;

    static partial void RegisterPanels(World world);

    /// <summary>
    /// Draws the first screens' pictures on a worker task, sparing those screens a hitch; the level
    /// select's dialog follows, as the screen after the menu.
    /// </summary>
    public static Task WarmPictures() => Content.Pictures.GamePictures.Warm().ContinueWith(
        _ => PanelKit.DialogPicture(LevelPanelTemplate.DialogSize).Rgba,
        TaskScheduler.Default);
}
