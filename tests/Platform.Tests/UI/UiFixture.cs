using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

/// <summary>A world with a scripted device and one 1920x1080 canvas, and helpers to place elements in screen pixels.</summary>
public sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Device = new ScriptedInputDevice(width, height);
        World.Input.Device = Device;
        var root = World.CreateObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        World.Step(1.0 / 60.0);
    }

    public World World { get; } = new();

    public ScriptedInputDevice Device { get; }

    public Canvas Canvas { get; }

    /// <summary>An image whose rectangle covers screen pixels (x, y, w, h) on the default canvas (top-left origin, y down).</summary>
    public Image Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent ?? Canvas.Transform);
        var image = obj.AddComponent<Image>();
        var parentRect = (parent ?? Canvas.Transform).SceneObject.GetComponent<LayoutRect>()!;
        var top = parentRect.ScreenBounds;
        // Anchor at the parent's top-left corner, pivot at the element's top-left.
        image.LayoutRect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x - top.X, -(y - top.Y)), new Vector2(w, h), new Vector2(0, 1));
        return image;
    }

    public T Add<T>(Component on)
        where T : Component, new() => on.SceneObject.AddComponent<T>();

    public void Frame(int frames = 1) => World.StepFrames(frames);

    public void Tap(int finger, float x, float y)
    {
        Device.PressFinger(finger, x, y);
        Frame();
        Device.ReleaseFinger(finger);
        Frame();
    }
}
