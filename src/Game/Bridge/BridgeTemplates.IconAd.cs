/*
 * Builds the objects of the icon advertisement and binds them to an ADCanvasIconInfo. BuildIconAd
 * makes one stretched group and puts two alternative layouts in it, the card and the small icon,
 * of which the view shows one at a time. The media, text, tag and close parts come from the
 * helpers that the full view also uses, with smaller sizes and "Icon_" names.
 */
namespace Parkline.Game.Bridge;

// The icon advertisement: a small card, or only a small icon, placed where the host says.
public static partial class BridgeTemplates
{
    private static readonly Vector2 IconCardSize = new(300f, 230f);
    private static readonly Vector2 IconMediaSize = new(280f, 130f);

    private static void BuildIconAd(World world, Transform canvas)
    {
        var holder = PanelKit.Stretch(world, "IconAd", canvas);
        // The view is added before the layouts because both builders store their parts in its
        // fields and bind buttons to its methods.
        var view = holder.SceneObject.AddComponent<ADCanvasIconInfo>();
        var group = PanelKit.Stretch(world, "Icon_NativeGroup", holder.Transform);
        view.Icon_NativeGroup = group.SceneObject;
        BuildIconCard(world, group.Transform, view);
        BuildMiniIcon(world, group.Transform, view);
        // Only the shared group is switched off here; the view turns on the group and the chosen
        // layout together when it shows an advertisement.
        group.SceneObject.SetActive(false);
    }

    private static void BuildIconCard(World world, Transform group, ADCanvasIconInfo view)
    {
        var card = PanelKit.Picture(world, "Icon_NativeAd", group, GamePictures.Rounded((int)IconCardSize.X, (int)IconCardSize.Y, 18f, new Rgba(255, 255, 255), new Rgba(236, 242, 252), lip: 4f), Vector2.Zero, IconCardSize);
        // The card itself catches presses that miss its buttons, and no action is bound to it.
        card.RaycastTarget = true;
        view.Icon_NativeAd = card.SceneObject;
        var c = card.Transform;
        var media = PanelKit.Group(world, "Media", c, new Vector2(0f, 35f), IconMediaSize).Transform;
        (view.Icon_AdImageGroup, view.Icon_AdImage) = MediaPicture(world, media, "Icon_AdImageGroup", "Icon_AdImage", IconMediaSize, view.clickNativeBtn);
        (view.Icon_AdSmallGroup, view.Icon_AdSmallImage) = MediaPicture(world, media, "Icon_AdSmallGroup", "Icon_AdSmallImage", new Vector2(120f, 120f), view.clickNativeBtn);
        (view.Icon_AdThreeGroup, view.Icon_AdThreeImages) = ThreePictures(world, media, "Icon_AdThreeGroup", "Icon_AdThreeImages", IconMediaSize, view.clickNativeBtn);
        (view.Icon_AdVideoGroup, view.Icon_Advideo) = MediaPicture(world, media, "Icon_AdVideoGroup", "Icon_Advideo", IconMediaSize, view.clickNativeBtn);
        // A child of the video picture, so it has to follow the assignment of Icon_Advideo and
        // appears and hides with the video group.
        PanelKit.Picture(world, "Play", view.Icon_Advideo.Transform, GamePictures.Play(), Vector2.Zero, new Vector2(50f, 50f));
        AdTag(world, c, new Vector2(26f, -16f), 12f);

        // The text spans x from −140 to 50 and the button below from 50 to 140, so the two press
        // areas meet without overlapping.
        var text = TextArea(world, c, "Icon_AdTextGroup", new Vector2(-45f, -75f), new Vector2(190f, 56f), view.clickNativeTextGroup);
        view.Icon_AdTextGroup = text.SceneObject;
        view.Icon_AdTitle = PanelKit.Label(world, "Icon_AdTitle", text, "", 18f, PanelKit.Ink, new Vector2(0f, 11f), new Vector2(186f, 28f), TextAlignment.MiddleLeft);
        view.Icon_AdSourceText = PanelKit.Label(world, "Icon_AdSourceText", text, "", 13f, Color.FromBytes(110, 120, 140), new Vector2(0f, -14f), new Vector2(186f, 22f), TextAlignment.MiddleLeft);
        // The caption is fixed in both languages, so the view keeps no reference to it and the
        // host's button text is not used here.
        var get = PanelKit.Button(world, "Icon_AdBtn", c, new Vector2(95f, -75f), new Vector2(90f, 44f), ButtonStyle.Orange, "下载", "Get");
        get.Clicked.AddListener(view.onNativeDownload);
        (view.Icon_AdCloseIcon, view.Icon_AdCloseBtn) = CloseParts(world, c, 30f, view.clickNativeCloseBg, view.onNativeClose, "Icon_");
    }

    private static void BuildMiniIcon(World world, Transform group, ADCanvasIconInfo view)
    {
        var size = new Vector2(110f, 110f);
        var mini = PanelKit.Group(world, "Icon_miniAD", group, Vector2.Zero, size);
        view.Icon_miniAD = mini.SceneObject;
        // Starts without a picture; the view loads one into the button's graphic when the
        // advertisement is of type 2.
        var picture = PanelKit.PictureButton(world, "Icon_miniAdImage", mini.Transform, null, Vector2.Zero, size);
        picture.Clicked.AddListener(view.clickNativeBtn);
        view.Icon_miniAdImage = (Image)picture.TargetGraphic!;
        view.Icon_miniAdImage.CornerRadius = 22f;
        AdTag(world, mini.Transform, new Vector2(22f, -12f), 11f);
        (view.Icon_miniAdCloseIcon, view.Icon_miniAdCloseBtn) = CloseParts(world, mini.Transform, 28f, view.clickNativeCloseBg, view.onNativeClose, "Icon_mini");
    }
}
