using Parkline.Game.Lang;

namespace Parkline.Game.Content.UI;

/// <summary>
/// Small builders for panel templates laid out on the 1920 by 1080 design: the panel root with
/// its dimming mask and form, rounded dialogs, labels, icons and buttons. Positions are layout
/// units from the parent's centre (Y up) unless an anchor is given.
/// </summary>
public static partial class PanelKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static readonly Color Ink = Color.FromBytes(34, 44, 72);
    public static readonly Color Light = Color.White;

    /// <summary>
    /// A panel root named <paramref name="name"/>, stretched over the canvas, with its group
    /// opacity, a dimming mask as child 0 (it also keeps presses from reaching panels below) and
    /// a stretched form as child 1, into which the panel's body goes.
    /// </summary>
    public static (SceneObject Root, LayoutRect Form) Root(World world, string name, float maskAlpha = 0.6f)
    {
        var root = world.CreateObject(name);
        root.AddComponent<LayoutRect>().Stretch();
        root.AddComponent<GroupOpacity>();
        var mask = world.CreateObject("Mask", root.Transform);
        mask.AddComponent<GroupOpacity>();
        var shade = mask.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.07f, 0.14f, maskAlpha);
        shade.LayoutRect.Stretch();
        var form = world.CreateObject("Form", root.Transform).AddComponent<LayoutRect>().Stretch();
        return (root, form);
    }

    /// <summary>An empty element with a layout rectangle.</summary>
    public static LayoutRect Group(World world, string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = world.CreateObject(name, parent).AddComponent<LayoutRect>();
        Place(rect, position, size, anchor);
        return rect;
    }

    /// <summary>A rounded dialog body with a soft gradient, and its title ribbon when a title is given.</summary>
    public static Image Dialog(World world, string name, Transform parent, Vector2 size, string? titleCh = null, string? titleEn = null, Vector2? position = null)
    {
        var body = Picture(world, name, parent, DialogPicture(size), position ?? Vector2.Zero, size);
        body.RaycastTarget = true;
        if (titleCh is null)
            return body;
        var ribbonSize = new Vector2(Math.Min(640f, size.X - 120f), 110f);
        var ribbon = Picture(world, "Title", body.Transform, GamePictures.Rounded((int)ribbonSize.X, (int)ribbonSize.Y, 40f, new Rgba(255, 170, 60), new Rgba(240, 100, 40)), new Vector2(0f, (size.Y / 2f) - 10f), ribbonSize);
        Caption(world, "Text", ribbon.Transform, titleCh, titleEn ?? titleCh, 54f, Light, new Vector2(0f, 4f), ribbonSize - new Vector2(40f, 20f));
        return body;
    }

    /// <summary>The body picture of a dialog of <paramref name="size"/>.</summary>
    public static Picture DialogPicture(Vector2 size) =>
        GamePictures.Rounded((int)size.X, (int)size.Y, 48f, new Rgba(255, 252, 240), new Rgba(232, 240, 255), lip: 12f);

    /// <summary>An image showing <paramref name="picture"/>; not a ray-cast target.</summary>
    public static Image Picture(World world, string name, Transform parent, Picture? picture, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = world.CreateObject(name, parent).AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = false;
        Place(image.LayoutRect, position, size, anchor);
        return image;
    }

    /// <summary>A plain text (numbers, names) that code fills in.</summary>
    public static Text Label(World world, string name, Transform parent, string content, float fontSize, Color color, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? anchor = null)
    {
        var text = world.CreateObject(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        Place(text.LayoutRect, position, size, anchor);
        return text;
    }

    /// <summary>A text shown in the current language: Chinese <paramref name="ch"/> or English <paramref name="en"/>.</summary>
    public static Text Caption(World world, string name, Transform parent, string ch, string en, float fontSize, Color color, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? anchor = null)
    {
        var text = Label(world, name, parent, "", fontSize, color, position, size, alignment, anchor);
        text.Wrap = true;
        text.BestFit = true;
        text.BestFitMaxSize = fontSize;
        text.BestFitMinSize = Math.Max(12f, fontSize * 0.55f);
        text.SceneObject.AddComponent(new LanguageTextComponent { ChineseText = ch, EnglishText = en, mText = text });
        return text;
    }

    /// <summary>Places a rectangle by one anchor point (the centre unless given), a position from it and a size.</summary>
    public static void Place(LayoutRect rect, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var a = anchor ?? Centre;
        rect.Set(a, a, position, size);
    }
}
