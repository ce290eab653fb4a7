namespace Parkline.Game.Content.UI;

public static partial class PanelKit
{
    /// <summary>A square button with a large icon above a bilingual caption (the menu's side doors).</summary>
    public static Button Tile(World world, string name, Transform parent, Vector2 position, float size, ButtonStyle style, Picture icon, string ch, string en, Vector2? anchor = null)
    {
        var (top, bottom) = Colours(style);
        var face = world.CreateObject(name, parent).AddComponent<Image>();
        face.Picture = GamePictures.Rounded((int)size, (int)size, size * 0.24f, top, bottom, lip: 8f);
        Place(face.LayoutRect, position, new Vector2(size, size), anchor);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Picture(world, "Icon", face.Transform, icon, new Vector2(0f, size * 0.12f), new Vector2(size * 0.56f, size * 0.56f));
        Caption(world, "Text", face.Transform, ch, en, size * 0.17f, Light, new Vector2(0f, -size * 0.3f), new Vector2(size * 0.92f, size * 0.26f));
        return button;
    }

    /// <summary>
    /// A progress bar named "slider": a dark rounded track and a gold fill (named
    /// <paramref name="fillName"/>) whose right edge follows the value.
    /// </summary>
    public static (Slider Slider, Image Fill) Bar(World world, Transform parent, Vector2 position, Vector2 size, string fillName = "fillImg")
    {
        var track = world.CreateObject("slider", parent).AddComponent<Image>();
        track.Color = Color.FromBytes(20, 28, 52, 200);
        track.CornerRadius = size.Y / 2f;
        track.RaycastTarget = false;
        Place(track.LayoutRect, position, size);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        var area = world.CreateObject("Fill Area", track.Transform).AddComponent<LayoutRect>();
        area.Stretch();
        area.OffsetMin = new Vector2(8f, 8f);
        area.OffsetMax = new Vector2(-8f, -8f);
        var fill = Picture(world, fillName, area.Transform, BarFill(), Vector2.Zero, Vector2.Zero);
        fill.LayoutRect.Stretch();
        slider.FillRect = fill.LayoutRect;
        return (slider, fill);
    }

    /// <summary>
    /// A stat bar: a dark rounded track with a gold fill image named <paramref name="fillName"/>
    /// that fills from the left as its fill amount grows (empty at first).
    /// </summary>
    public static Image FillBar(World world, string name, Transform parent, Vector2 position, Vector2 size, string fillName)
    {
        var track = world.CreateObject(name, parent).AddComponent<Image>();
        track.Color = Color.FromBytes(20, 28, 52, 200);
        track.CornerRadius = size.Y / 2f;
        track.RaycastTarget = false;
        Place(track.LayoutRect, position, size);
        var fill = Picture(world, fillName, track.Transform, BarFill(), Vector2.Zero, size - new Vector2(10f, 10f));
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A full-screen picture, not a ray-cast target unless <paramref name="blocks"/>.</summary>
    public static Image Backdrop(World world, string name, Transform parent, Picture? picture, bool blocks = true)
    {
        var image = Picture(world, name, parent, picture, Vector2.Zero, Vector2.Zero);
        image.RaycastTarget = blocks;
        image.LayoutRect.Stretch();
        return image;
    }

    /// <summary>A plain rounded patch of one colour (dimming, highlights); not a ray-cast target.</summary>
    public static Image Shade(World world, string name, Transform parent, Color color, Vector2 position, Vector2 size, float corner = 0f, Vector2? anchor = null) =>
        Plate(world, name, parent, color, position, size, corner, anchor, rays: false);

    /// <summary>A big reward: an icon with its amount beside it ("×2000").</summary>
    public static void Reward(World world, string name, Transform parent, Vector2 position, Picture icon, string amount, float iconSize = 200f)
    {
        var group = Group(world, name, parent, position, new Vector2(iconSize + 360f, iconSize));
        Picture(world, "Icon", group.Transform, icon, new Vector2(-180f, 0f), new Vector2(iconSize, iconSize));
        var text = Label(world, "Amount", group.Transform, "×" + amount, 96f, Color.FromBytes(240, 130, 20), new Vector2(iconSize / 2f, 0f), new Vector2(360f, iconSize), TextAlignment.MiddleLeft);
        text.BestFit = true;
        text.BestFitMaxSize = 96f;
        text.BestFitMinSize = 48f;
    }

    private static Picture BarFill() => GamePictures.Get("BarFill", "BarFill", 4, 32, () =>
    {
        var r = new Raster(4, 32);
        r.FillGradient(_ => -10f, new RectangleF(0, 0, 4, 32), new Rgba(255, 236, 120), new Rgba(250, 150, 30));
        return r;
    });
}
