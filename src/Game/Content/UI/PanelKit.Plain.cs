using Parkline.Game.Lang;

namespace Parkline.Game.Content.UI;

/// <summary>
/// The plain elements: canvases, stretched groups, flat colour plates, tinted pictures, wrapping
/// texts, flat buttons and shadowed captions, used by the HUD, the host bridge's screens, the
/// development host's overlay and the developer scenes.
/// </summary>
public static partial class PanelKit
{
    /// <summary>A canvas stretched over its parent (the screen when none) that scales the <paramref name="reference"/> design.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder, Vector2 reference, float match, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<LayoutRect>().Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.ReferenceResolution = reference;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An empty element stretched over its parent (over the canvas when <paramref name="parent"/> is null).</summary>
    public static LayoutRect Stretch(World world, string name, Transform? parent) =>
        world.CreateObject(name, parent).AddComponent<LayoutRect>().Stretch();

    /// <summary>A flat panel of one colour, rounded by <paramref name="corner"/>; it takes presses unless <paramref name="rays"/> is false.</summary>
    public static Image Plate(World world, string name, Transform parent, Color color, Vector2 position, Vector2 size, float corner = 0f, Vector2? anchor = null, bool rays = true)
    {
        var image = world.CreateObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        image.RaycastTarget = rays;
        Place(image.LayoutRect, position, size, anchor);
        return image;
    }

    /// <summary>An image showing <paramref name="picture"/> tinted by <paramref name="color"/>; it takes presses only when <paramref name="rays"/>.</summary>
    public static Image TintedPicture(World world, string name, Transform parent, Picture? picture, Color color, Vector2 position, Vector2 size, Vector2? anchor = null, bool rays = false)
    {
        var image = Picture(world, name, parent, picture, position, size, anchor);
        image.Color = color;
        image.RaycastTarget = rays;
        return image;
    }

    /// <summary>A text that wraps onto more lines when it is too wide (messages, policy pages).</summary>
    public static Text Paragraph(World world, string name, Transform parent, string content, float fontSize, Color color, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Label(world, name, parent, content, fontSize, color, position, size, alignment);
        text.Wrap = true;
        return text;
    }

    /// <summary>A wrapping text stretched over its whole parent.</summary>
    public static Text FillText(World world, string name, Transform parent, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Paragraph(world, name, parent, content, fontSize, color, Vector2.Zero, Vector2.Zero, alignment);
        text.LayoutRect.Stretch();
        return text;
    }

    /// <summary>A flat rounded button with a centred one-language label (its text named <paramref name="textName"/>); <paramref name="onClick"/> runs on each click.</summary>
    public static Button PlainButton(World world, string name, Transform parent, string label, Color color, Vector2 position, Vector2 size, Action onClick, string textName = "Text")
    {
        var image = Plate(world, name, parent, color, position, size, corner: size.Y * 0.3f);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked.AddListener(onClick);
        FillText(world, textName, image.Transform, label, size.Y * 0.42f, Color.White);
        return button;
    }

    /// <summary>
    /// A one-line bilingual caption over a soft drop shadow offset by <paramref name="shadow"/>
    /// (none when 0); it shows the current language at once and follows later changes.
    /// </summary>
    public static Text ShadowCaption(World world, string name, Transform parent, string ch, string en, float fontSize, Color color, Vector2 position, Vector2 size, Vector2? anchor = null, float shadow = 3f)
    {
        if (shadow > 0f)
            Localise(Label(world, name + "Shadow", parent, "", fontSize, new Color(0f, 0f, 0f, 0.45f), position + new Vector2(shadow, -shadow), size, anchor: anchor), ch, en);
        return Localise(Label(world, name, parent, "", fontSize, color, position, size, anchor: anchor), ch, en);
    }

    /// <summary>Gives a text its Chinese and English strings and shows the current language's.</summary>
    public static Text Localise(Text text, string ch, string en)
    {
        var lang = text.AddComponent<LanguageTextComponent>();
        lang.mText = text;
        lang.ChineseText = ch;
        lang.EnglishText = en;
        text.Content = LanguageManager.mLanguage == Language.Chinese ? ch : en;
        return text;
    }

    /// <summary>A colour from 0–255 channels and an opacity from 0 to 1.</summary>
    public static Color Rgb(byte r, byte g, byte b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>Keeps the buttons' captions on one line: a long word shrinks rather than breaks.</summary>
    public static void OneLine(params Button[] buttons)
    {
        foreach (var b in buttons)
        {
            foreach (var text in b.SceneObject.GetComponentsInChildren<Text>())
                text.Wrap = false;
        }
    }
}
