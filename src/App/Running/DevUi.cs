using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Running;

/// <summary>Small builders for the developer scenes' UI: a canvas, panels, texts and buttons.</summary>
public static class DevUi
{
    public static SceneObject Canvas(World world, string name = "Canvas")
    {
        var obj = world.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920, 1080);
        canvas.MatchWidthOrHeight = 0.5f;
        return obj;
    }

    /// <summary>A panel of a colour at a position from the parent's centre (layout units, y up).</summary>
    public static Image Panel(World world, Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<LayoutRect>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(World world, Transform parent, string name, string content, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<LayoutRect>().Stretch();
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(World world, Transform parent, string name, string label, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var image = Panel(world, parent, name, position, size, color, 24f);
        var button = image.SceneObject.AddComponent<Button>();
        button.Clicked.AddListener(onClick);
        Label(world, image.Transform, "Label", label, 44f, Color.White);
        return button;
    }
}
