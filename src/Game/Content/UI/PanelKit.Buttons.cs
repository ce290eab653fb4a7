namespace Parkline.Game.Content.UI;

public static partial class PanelKit
{
    /// <summary>
    /// A rounded button named <paramref name="name"/> with a bilingual caption and, when given, an
    /// icon to the left of it. Its click listeners are added by the panel (or the template).
    /// </summary>
    public static Button Button(World world, string name, Transform parent, Vector2 position, Vector2 size, ButtonStyle style, string ch, string en, Picture? icon = null, Vector2? anchor = null)
    {
        var face = world.CreateObject(name, parent).AddComponent<Image>();
        face.Picture = Face(size, style);
        Place(face.LayoutRect, position, size, anchor);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var captionLeft = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.62f;
            var x = -(size.X / 2f) + (size.Y * 0.2f) + (iconSize / 2f);
            Picture(world, "Icon", face.Transform, icon, new Vector2(x, 4f), new Vector2(iconSize, iconSize));
            captionLeft = iconSize + (size.Y * 0.2f);
        }

        var captionSize = new Vector2(size.X - captionLeft - (size.Y * 0.4f), size.Y * 0.7f);
        Caption(world, "Text", face.Transform, ch, en, Math.Min(size.Y * 0.42f, 56f), Light, new Vector2(captionLeft / 2f, 4f), captionSize);
        return button;
    }

    /// <summary>The rounded face of a <see cref="Button"/> of <paramref name="size"/> in <paramref name="style"/> (to swap a button's look).</summary>
    public static Picture Face(Vector2 size, ButtonStyle style)
    {
        var (top, bottom) = Colours(style);
        return GamePictures.Rounded((int)size.X, (int)size.Y, Math.Min(size.Y * 0.42f, 48f), top, bottom);
    }

    /// <summary>A round button that shows only an icon (close, arrows, settings).</summary>
    public static Button IconButton(World world, string name, Transform parent, Vector2 position, float size, Picture icon, ButtonStyle? style = null, Vector2? anchor = null)
    {
        var face = world.CreateObject(name, parent).AddComponent<Image>();
        if (style is { } s)
        {
            var (top, bottom) = Colours(s);
            face.Picture = GamePictures.Rounded((int)size, (int)size, size / 2f, top, bottom);
            Picture(world, "Icon", face.Transform, icon, new Vector2(0f, 3f), new Vector2(size * 0.64f, size * 0.64f));
        }
        else
            face.Picture = icon;

        Place(face.LayoutRect, position, new Vector2(size, size), anchor);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A button whose whole face is <paramref name="picture"/>, of any size; what goes on it is added by the template.</summary>
    public static Button PictureButton(World world, string name, Transform parent, Picture? picture, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var face = Picture(world, name, parent, picture, position, size, anchor);
        face.RaycastTarget = true;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// A counter in a rounded pill: an icon at the left, a number text named
    /// <paramref name="valueName"/> and a round "+" button named <paramref name="buttonName"/> at the right.
    /// </summary>
    public static (Text Value, Button Plus) Counter(World world, string name, Transform parent, Vector2 position, Picture icon, string valueName, string buttonName, Vector2? anchor = null)
    {
        var size = new Vector2(340f, 96f);
        var pill = Picture(world, name, parent, GamePictures.Rounded((int)size.X, (int)size.Y, 46f, new Rgba(40, 56, 96, 230), new Rgba(24, 34, 64, 230), lip: 0f), position, size, anchor);
        Picture(world, "Icon", pill.Transform, icon, new Vector2(-(size.X / 2f) + 46f, 0f), new Vector2(88f, 88f));
        var value = Label(world, valueName, pill.Transform, "0", 46f, Light, new Vector2(-4f, 2f), new Vector2(170f, 70f));
        var plus = world.CreateObject(buttonName, pill.Transform).AddComponent<Image>();
        plus.Picture = GamePictures.Rounded(72, 72, 36f, new Rgba(120, 230, 120), new Rgba(40, 160, 70), lip: 5f);
        Place(plus.LayoutRect, new Vector2((size.X / 2f) - 46f, 0f), new Vector2(72f, 72f));
        var button = plus.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plus;
        Label(world, "Text", plus.Transform, "+", 56f, Light, new Vector2(0f, 4f), new Vector2(72f, 72f));
        return (value, button);
    }

    public static (Rgba Top, Rgba Bottom) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Green => (new Rgba(120, 226, 110), new Rgba(40, 164, 70)),
        ButtonStyle.Orange => (new Rgba(255, 190, 80), new Rgba(240, 120, 30)),
        ButtonStyle.Blue => (new Rgba(110, 190, 255), new Rgba(40, 110, 220)),
        ButtonStyle.Red => (new Rgba(255, 130, 120), new Rgba(210, 50, 60)),
        ButtonStyle.Purple => (new Rgba(190, 140, 255), new Rgba(120, 70, 210)),
        ButtonStyle.Gold => (new Rgba(255, 224, 100), new Rgba(230, 150, 20)),
        _ => (new Rgba(190, 198, 214), new Rgba(120, 130, 150)),
    };
}
