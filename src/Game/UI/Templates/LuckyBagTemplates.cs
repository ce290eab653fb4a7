/*
 * Registers the builders of the bonus events: two panels go to UiTemplates by name, and the
 * falling bag and two event objects go to the world's resources by path. The paths belong to
 * RainAnime and BridgeTemplates, so the code that creates the objects and this registration share
 * the same constants. BuildBag lays out the lucky-bag panel, while the rain panel's layout comes
 * from FDYPanelTemplate.
 */
using System.Globalization;
using System.Numerics;
using Parkline.Game.Bridge;
using Parkline.Game.Content.Pictures;
using Parkline.Game.Content.UI;
using Parkline.Platform.Pictures;
using Parkline.Platform.Resources;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The bonus events: the lucky bag and the lucky-bag rain panels, the falling bag, and the two
/// event objects the host's operations create (tagged "FD" and "FDY"), which open the panels.
/// None of their buttons pops in, as they open with the game standing still.
/// </summary>
internal static class LuckyBagTemplates
{
    public static void Register(World world)
    {
        UiTemplates.Register(world, nameof(FDPanel), BuildBag);
        UiTemplates.Register(world, nameof(FDYPanel), FDYPanelTemplate.Build);
        world.Resources.Register(RainAnime.BagPath, new Template("FDBtn", BuildFallingBag));
        world.Resources.Register(BridgeTemplates.RandomPropsPath, new Template("RP", w => EventObject<FDScene>(w, "RP", FDPanel.EventTag)));
        world.Resources.Register(BridgeTemplates.LuckyBagRainPath, new Template("LBR", w => EventObject<FDYScene>(w, "LBR", FDYPanel.EventTag)));
    }

    /// <summary>
    /// The tag is set before the component is added, so code that runs as the component joins
    /// already finds the object tagged.
    /// </summary>
    private static SceneObject EventObject<T>(World world, string name, string tag)
        where T : Component, new()
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.AddComponent<T>();
        return obj;
    }

    // A falling bag: the tappable picture inside a holder of the same size, which the rain moves.
    private static SceneObject BuildFallingBag(World world)
    {
        var bag = world.CreateObject("FDBtn");
        Place(bag.AddComponent<LayoutRect>(), Vector2.Zero, new Vector2(150f, 150f));
        PictureButton(world, "Bag", bag.Transform, GamePictures.LuckyBag(128), Vector2.Zero, new Vector2(150f, 150f));
        return bag;
    }

    private static SceneObject BuildBag(World world)
    {
        var (root, form) = Root(world, nameof(FDPanel), 0.78f);
        var f = form.Transform;
        // Created on its own and added to the root last, so its fields are filled by the time it
        // joins the scene.
        var panel = new FDPanel { formTransForm = form, fadeTime = 0.6f };
        Picture(world, "Glow", f, GamePictures.Glow(), new Vector2(0f, 110f), new Vector2(560f, 560f));
        Picture[] looks = [GamePictures.LuckyBag(), GamePictures.Gift(256), GamePictures.Balloon(), GamePictures.ShakeBox()];
        // The four looks share one place and all start hidden, so one has to be activated before
        // an item shows. The order here fixes the index in FdTypeObj: i = 2 makes "Look2", the
        // balloon. Reordering the array changes what each index shows.
        for (var i = 0; i < looks.Length; i++)
        {
            var look = Group(world, "Look" + i.ToString(CultureInfo.InvariantCulture), f, new Vector2(0f, 110f), new Vector2(380f, 380f));
            Picture(world, "Item", look.Transform, looks[i], Vector2.Zero, new Vector2(380f, 380f));
            look.SceneObject.SetActive(false);
            panel.FdTypeObj[i] = look.SceneObject;
        }

        // Empty here, like the open button's text below; the wording has to be set through the
        // panel's fields.
        panel.fdContext = Label(world, "fdContext", f, "", 52f, Light, new Vector2(0f, 390f), new Vector2(1400f, 80f));
        (panel.fdSlider, _) = Bar(world, f, new Vector2(0f, -160f), new Vector2(760f, 60f));
        var (top, bottom) = Colours(ButtonStyle.Orange);
        // Put together from a picture and a separate plain label instead of a ready captioned
        // button, which gives the panel the label itself, in fdBtnText, to write to.
        panel.openBtn = PictureButton(world, "openBtn", f, GamePictures.Rounded(440, 150, 48f, top, bottom), new Vector2(0f, -300f), new Vector2(440f, 150f));
        panel.fdBtnText = Label(world, "Text", panel.openBtn.Transform, "", 60f, Light, new Vector2(0f, 4f), new Vector2(400f, 110f));
        panel.closeBtn = IconButton(world, "closeBtn", f, new Vector2(560f, 330f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }
}
