/*
 * Assembles the start screen and the loading screen from one shared layout. Each public method
 * creates its own panel and passes a lambda that stores the layout's parts in that panel's fields.
 * The first private Build has the second one make the objects, then runs the lambda, then adds the
 * panel to the root.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The start and loading screens: a full-screen background, the game's title and a loading bar.</summary>
internal static class LoadingTemplates
{
    public static SceneObject BuildStart(World world)
    {
        var panel = new StartPanel();
        return Build(world, panel, p => (panel.formTransForm, panel.bgImg, panel.slider, panel.fillImg, panel.loadText) = p);
    }

    public static SceneObject BuildLoad(World world)
    {
        var panel = new LoadPanel();
        return Build(world, panel, p => (panel.formTransForm, panel.bgImg, panel.slider, panel.fillImg, panel.loadText) = p);
    }

    // The screen's parts go to the panel's fields before the panel joins its root.
    private static SceneObject Build(World world, BasePanel panel, Action<(LayoutRect, Image, Slider, Image, Text)> wire)
    {
        // GetType gives the concrete class although the parameter is a BasePanel, so the root is
        // named StartPanel or LoadPanel.
        var root = Build(world, panel.GetType().Name, out var parts);
        wire(parts);
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// The parts are matched by position, and two of them are Images: the backdrop second, the
    /// bar's fill fourth. Swapping those two here or in a lambda would still compile.
    /// </summary>
    private static SceneObject Build(World world, string name, out (LayoutRect, Image, Slider, Image, Text) parts)
    {
        var root = world.CreateObject(name);
        root.AddComponent<LayoutRect>().Stretch();
        root.AddComponent<GroupOpacity>();
        var bg = PanelKit.Backdrop(world, "bgImg", root.Transform, GamePictures.ParkingLot());
        var form = world.CreateObject("Form", root.Transform).AddComponent<LayoutRect>().Stretch();
        PanelKit.Logo(world, form.Transform, new Vector2(0f, 150f));
        var plate = PanelKit.Picture(world, "Plate", form.Transform, null, new Vector2(0f, -335f), new Vector2(1120f, 190f));
        plate.Color = Color.FromBytes(14, 20, 40, 170);
        plate.CornerRadius = 40f;
        var (slider, fill) = PanelKit.Bar(world, form.Transform, new Vector2(0f, -300f), new Vector2(1000f, 56f));
        var caption = PanelKit.Caption(world, "loadText", form.Transform, "加载中...", "Loading...", 44f, Color.White, new Vector2(0f, -380f), new Vector2(800f, 64f));
        parts = (form, bg, slider, fill, caption);
        return root;
    }
}
