/*
 * Builds the canvas that holds the full advertisement, the icon advertisement and the loading
 * mask, in that order. BuildNativeAd creates the card and hands each part to the ADCanvasInfo on
 * the canvas, binding the presses to that view's methods. The helpers below it make the tag, media
 * groups, text area and close parts; they take sizes and actions as arguments, so the icon layouts
 * reuse them.
 */
namespace Parkline.Game.Bridge;

// The advertisement canvas: the full native-ad view (a card over a dimmed screen), the icon view and the mask.
public static partial class BridgeTemplates
{
    private static readonly Vector2 CardSize = new(600f, 430f);
    private static readonly Vector2 MediaSize = new(560f, 260f);

    private static SceneObject BuildAdCanvas(World world)
    {
        var canvas = PanelKit.Canvas(world, "AdCanvas", 800, new Vector2(1024, 576), 1f);
        // The view sits on the canvas object itself, where its FitCanvas looks for the Canvas
        // component, and not on the part it hides.
        var view = canvas.SceneObject.AddComponent<ADCanvasInfo>();
        BuildNativeAd(world, canvas.Transform, view);
        BuildIconAd(world, canvas.Transform);
        BuildMask(world, canvas.Transform);
        return canvas.SceneObject;
    }

    private static void BuildNativeAd(World world, Transform canvas, ADCanvasInfo view)
    {
        // The zero size does not matter, since Stretch fits the shade to the canvas.
        var shade = PanelKit.Plate(world, "NativeAd", canvas, new Color(0.03f, 0.05f, 0.1f, 0.6f), Vector2.Zero, Vector2.Zero);
        shade.LayoutRect.Stretch();
        // The view hides the shade, not just the card, so the dimming goes away together with the
        // advertisement.
        view.NativeAd = shade.SceneObject;
        var card = PanelKit.Picture(world, "Card", shade.Transform, GamePictures.Rounded((int)CardSize.X, (int)CardSize.Y, 26f, new Rgba(255, 255, 255), new Rgba(236, 242, 252), lip: 6f), Vector2.Zero, CardSize);
        card.RaycastTarget = true;
        var c = card.Transform;
        AdTag(world, c, new Vector2(46f, -26f), 18f);
        // All media layouts share this one place on the card, and the view shows the one that
        // suits the advertisement.
        var media = PanelKit.Group(world, "Media", c, new Vector2(0f, 40f), MediaSize).Transform;
        (view.AdImageGroup, view.AdImage) = MediaPicture(world, media, "AdImageGroup", "AdImage", MediaSize, view.clickNativeBtn);
        (view.AdSmallGroup, view.AdSmallImage) = MediaPicture(world, media, "AdSmallGroup", "AdSmallImage", new Vector2(240f, 240f), view.clickNativeBtn);
        (view.AdThreeGroup, view.AdThreeImages) = ThreePictures(world, media, "AdThreeGroup", "AdThreeImages", MediaSize, view.clickNativeBtn);
        (view.AdVideoGroup, view.Advideo) = MediaPicture(world, media, "AdVideoGroup", "Advideo", MediaSize, view.Func);
        // Parented to the video picture, so it needs Advideo to be assigned first and is shown
        // only with the video group.
        PanelKit.Picture(world, "Play", view.Advideo.Transform, GamePictures.Play(), Vector2.Zero, new Vector2(90f, 90f));

        var text = TextArea(world, c, "AdTextGroup", new Vector2(-95f, -160f), new Vector2(370f, 80f), view.clickNativeTextGroup);
        view.AdTextGroup = text.SceneObject;
        view.AdTitle = PanelKit.Label(world, "AdTitle", text, "", 26f, PanelKit.Ink, new Vector2(0f, 16f), new Vector2(360f, 40f), TextAlignment.MiddleLeft);
        view.AdSourceText = PanelKit.Label(world, "AdSourceText", text, "", 18f, Color.FromBytes(110, 120, 140), new Vector2(0f, -20f), new Vector2(360f, 30f), TextAlignment.MiddleLeft);
        var cta = new Vector2(180f, 64f);
        view.AdBtn = PanelKit.PictureButton(world, "AdBtn", c, PanelKit.Face(cta, ButtonStyle.Orange), new Vector2(195f, -160f), cta);
        view.AdBtn.Clicked.AddListener(view.onNativeDownload);
        // The label is 164 by 56, leaving a margin inside the 180 by 64 button.
        view.AdBtnText = PanelKit.Label(world, "AdBtnText", view.AdBtn.Transform, "", 26f, Color.White, new Vector2(0f, 3f), cta - new Vector2(16f, 8f));
        // The host supplies this text and its length is unknown, so the font may shrink from 26
        // down to 14 to fit.
        view.AdBtnText.BestFit = true;
        view.AdBtnText.BestFitMaxSize = 26f;
        view.AdBtnText.BestFitMinSize = 14f;
        (view.AdCloseIcon, view.AdCloseBtn) = CloseParts(world, c, 44f, view.clickNativeCloseBg, view.onNativeClose);
    }

    /// <summary>The small "Ad" mark every advertisement carries.</summary>
    private static void AdTag(World world, Transform card, Vector2 position, float fontSize)
    {
        // The plate grows with the font: size 18 gives 57.6 by 27. It takes no rays, so it does
        // not catch presses itself.
        var tag = PanelKit.Plate(world, "AdTag", card, Color.FromBytes(0, 0, 0, 110), position, new Vector2(fontSize * 3.2f, fontSize * 1.5f), fontSize * 0.4f, PanelKit.TopLeft, rays: false);
        PanelKit.Caption(world, "Text", tag.Transform, "广告", "Ad", fontSize, Color.White, Vector2.Zero, tag.LayoutRect.SizeDelta);
    }

    /// <summary>A media group of <paramref name="size"/> holding one pressable picture.</summary>
    private static (SceneObject Group, Image Picture) MediaPicture(World world, Transform media, string group, string picture, Vector2 size, Action pressed)
    {
        // The group fills the media area while the picture keeps its own size, such as 240 by 240
        // centred in 560 by 260.
        var g = PanelKit.Group(world, group, media, Vector2.Zero, MediaSizeOf(media));
        var button = PanelKit.PictureButton(world, picture, g.Transform, null, Vector2.Zero, size);
        button.Clicked.AddListener(pressed);
        return (g.SceneObject, (Image)button.TargetGraphic!);
    }

    /// <summary>The three-picture group: its own picture behind three pressable pictures side by side.</summary>
    private static (Image Group, List<Image> Pictures) ThreePictures(World world, Transform media, string group, string pictures, Vector2 size, Action pressed)
    {
        // The background button is the group itself, which is why an Image is returned here and
        // not a SceneObject. A press between the pictures runs the same action as a press on one.
        var back = PanelKit.PictureButton(world, group, media, null, Vector2.Zero, size);
        back.Clicked.AddListener(pressed);
        // The 40 units cover two gaps of 10 and a margin of 10 at each side. A width of 560 gives
        // cells of about 173.3, and the icon card's 280 gives cells of 80.
        var cell = new Vector2((size.X - 40f) / 3f, size.Y - 30f);
        var list = new List<Image>();
        for (var k = 0; k < 3; k++)
        {
            // Offsets are −1, 0 and 1 steps of cell width plus gap, so the middle picture is
            // centred; for the icon card that is −90, 0 and 90.
            var b = PanelKit.PictureButton(world, pictures + k, back.Transform, null, new Vector2((k - 1) * (cell.X + 10f), 0f), cell);
            b.Clicked.AddListener(pressed);
            list.Add((Image)b.TargetGraphic!);
        }

        return ((Image)back.TargetGraphic!, list);
    }

    /// <summary>
    /// The media object must have a LayoutRect, as the groups made here do; without one this
    /// throws.
    /// </summary>
    private static Vector2 MediaSizeOf(Transform media) => media.SceneObject.GetComponent<LayoutRect>()!.SizeDelta;

    /// <summary>A pressable, transparent text area.</summary>
    private static Transform TextArea(World world, Transform card, string name, Vector2 position, Vector2 size, Action pressed)
    {
        // The plate is invisible but still needed, as it is the graphic the button uses as its
        // target.
        var area = PanelKit.Plate(world, name, card, Color.Clear, position, size);
        var button = area.SceneObject.AddComponent<Button>();
        button.TargetGraphic = area;
        button.Clicked.AddListener(pressed);
        return area.Transform;
    }

    /// <summary>
    /// The close area (a visible mark at the top-right corner, <paramref name="areaPressed"/>) and, over
    /// it, the close button the host sizes, places and tints (<paramref name="closePressed"/>).
    /// </summary>
    private static (Image Area, Image Close) CloseParts(World world, Transform card, float size, Action areaPressed, Action closePressed, string prefix = "")
    {
        // Placed inward from the corner by 0.7 of the size: 44 puts it 30.8 in from the top and
        // the right.
        var area = PanelKit.PictureButton(world, prefix + "AdCloseIcon", card, GamePictures.Close(), new Vector2(-size * 0.7f, -size * 0.7f), new Vector2(size, size), PanelKit.TopRight);
        area.Clicked.AddListener(areaPressed);
        // Created second so that it lies over the area, at the same point but 1.2 times as large
        // (52.8 for 44). Until the host's settings lay it out again it covers the whole mark, so a
        // press there closes the advertisement.
        var close = PanelKit.PictureButton(world, prefix + "AdCloseBtn", card, null, new Vector2(-size * 0.7f, -size * 0.7f), new Vector2(size * 1.2f, size * 1.2f), PanelKit.TopRight);
        close.Clicked.AddListener(closePressed);
        ((Image)close.TargetGraphic!).Color = NativeAdLayout.CloseTint(test: false);
        return ((Image)area.TargetGraphic!, (Image)close.TargetGraphic!);
    }

    private static void BuildMask(World world, Transform canvas)
    {
        var view = PanelKit.Plate(world, "View", canvas, new Color(0f, 0f, 0f, 0.5f), Vector2.Zero, Vector2.Zero);
        view.LayoutRect.Stretch();
        PanelKit.Caption(world, "Text", view.Transform, "广告加载中…", "Loading the advertisement…", 30f, Color.White, Vector2.Zero, new Vector2(600f, 60f));
        // The mask component lives on its own object and only refers to the plate, so hiding the
        // plate does not switch off the component's object.
        var holder = world.CreateObject("ADMask", canvas);
        holder.AddComponent(new VADMask { View = view.SceneObject });
    }
}
