/*
 * Builds interface objects in code: each builder creates an object, adds its component, sets it up
 * and returns a component for further changes. Canvas and Fill stretch over their parent, while
 * Panel and Label take a position and size through PanelKit.Place. Button combines the last two,
 * with a Panel as background and a Label as its child.
 */
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Bridge;

/// <summary>
/// Small builders for the bridge's templates: canvases, plain coloured panels, wrapping labels and
/// buttons, placed by their centre as the panel kit places its elements.
/// </summary>
internal static class UiKit
{
    /// <summary>
    /// A match of 0 fits the reference width and 1 its height, the values ScreenFit.Match returns.
    /// Without a parent, null is passed on to CreateObject.
    /// </summary>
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

    /// <summary>A group stretched over its whole parent.</summary>
    public static LayoutRect Fill(World world, string name, Transform parent)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent<LayoutRect>().Stretch();
    }

    public static Image Panel(World world, string name, Transform parent, Color color, Vector2 position, Vector2 size, float corner = 0f)
    {
        var obj = world.CreateObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        PanelKit.Place(image.LayoutRect, position, size);
        return image;
    }

    public static Text Label(World world, string name, Transform parent, string content, float fontSize, Color color, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = world.CreateObject(name, parent);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Labels take no pointer hits, so a press on a button's text reaches the image beneath it.
        text.RaycastTarget = false;
        PanelKit.Place(text.LayoutRect, position, size);
        return text;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(World world, string name, Transform parent, string label, Color color, Vector2 position, Vector2 size, Action onClick)
    {
        // Corner and font follow the height: a button 100 units high gets corners of 30 and text
        // of 42.
        var image = Panel(world, name, parent, color, position, size, corner: size.Y * 0.3f);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked.AddListener(onClick);
        var text = Label(world, "Text", image.Transform, label, size.Y * 0.42f, Color.White, Vector2.Zero, size);
        // Replaces the placement Label has just made, so the text keeps covering the button if its
        // rectangle is resized later.
        text.LayoutRect.Stretch();
        return button;
    }

    public static Color Rgb(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);
}
