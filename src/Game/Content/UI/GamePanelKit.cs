using System.Numerics;
using Parkline.Game.Lang;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using UiColor = Parkline.Platform.UI.Color;

namespace Parkline.Game.Content.UI;

/// <summary>Small builders for the HUD's and the result panels' templates (1920 by 1080 layout units).</summary>
internal static class GamePanelKit
{
    // The same anchor points as the menu panels' kit, under the names the HUD template uses.
    public static Vector2 Centre => PanelKit.Centre;
    public static Vector2 TopLeft => PanelKit.TopLeft;
    public static Vector2 TopCentre => PanelKit.Top;
    public static Vector2 TopRight => PanelKit.TopRight;
    public static Vector2 BottomLeft => PanelKit.BottomLeft;
    public static Vector2 BottomRight => PanelKit.BottomRight;

    /// <summary>A panel root that covers the whole canvas.</summary>
    public static SceneObject Root(World world, string name)
    {
        var root = world.CreateObject(name);
        root.AddComponent<LayoutRect>().Stretch();
        return root;
    }

    /// <summary>An empty element anchored at <paramref name="anchor"/>, its centre at <paramref name="position"/> from it.</summary>
    public static LayoutRect Rect(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent<LayoutRect>().Set(anchor, anchor, position, size);
    }

    /// <summary>An element stretched over its parent.</summary>
    public static LayoutRect Stretch(World world, string name, Transform parent)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent<LayoutRect>().Stretch();
    }

    public static Image Image(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Picture? picture, UiColor color, bool rays = true)
    {
        var rect = Rect(world, name, parent, anchor, position, size);
        var image = rect.AddComponent<Image>();
        image.Picture = picture;
        image.Color = color;
        image.RaycastTarget = rays;
        return image;
    }

    /// <summary>A plain rounded panel of one colour.</summary>
    public static Image Plate(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor color, float corner, bool rays = true)
    {
        var image = Image(world, name, parent, anchor, position, size, null, color, rays);
        image.CornerRadius = corner;
        return image;
    }

    /// <summary>A text that never takes presses.</summary>
    public static Text Text(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, UiColor color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = Rect(world, name, parent, anchor, position, size);
        var text = rect.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A bilingual caption with a soft drop shadow; shows the current language when enabled.</summary>
    public static Text Caption(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string chinese, string english, float fontSize, UiColor color, float shadow = 3f)
    {
        if (shadow > 0f)
            Localise(Text(world, name + "Shadow", parent, anchor, position + new Vector2(shadow, -shadow), size, "", fontSize, new UiColor(0f, 0f, 0f, 0.45f)), chinese, english);
        return Localise(Text(world, name, parent, anchor, position, size, "", fontSize, color), chinese, english);
    }

    /// <summary>Gives a text its Chinese and English strings.</summary>
    public static Text Localise(Text text, string chinese, string english)
    {
        var lang = text.AddComponent<LanguageTextComponent>();
        lang.mText = text;
        lang.ChineseText = chinese;
        lang.EnglishText = english;
        text.Content = LanguageManager.mLanguage == Language.Chinese ? chinese : english;
        return text;
    }

    public static UiColor Rgb(byte r, byte g, byte b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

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
