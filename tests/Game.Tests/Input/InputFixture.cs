/*
 * Gives the input tests a world that reads a scripted device and holds a canvas and a button
 * manager. Element places a component by screen pixels, and Button also registers it with the
 * manager and records its events. A test scripts the fingers on Device and then calls Frame, since
 * input is handled while the world steps.
 */
using System.Numerics;
using Parkline.Game.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

/// <summary>A 1920x1080 canvas, a scripted touch device and a touch button manager.</summary>
internal sealed class InputFixture
{
    public InputFixture(int width = 1920, int height = 1080)
    {
        Device = new ScriptedInputDevice(width, height);
        World.Input.Device = Device;
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
        Manager = World.CreateObject("TouchButtonManager").AddComponent<TouchButtonManager>();
    }

    public World World { get; } = new();

    public ScriptedInputDevice Device { get; }

    public Canvas Canvas { get; }

    public TouchButtonManager Manager { get; }

    /// <summary>
    /// Holds entries in firing order, such as "accelBtn down". Tests may add entries from their own
    /// listeners to compare the order.
    /// </summary>
    public List<string> Events { get; } = [];

    /// <summary>An element covering screen pixels (x, y, w, h), top-left origin.</summary>
    public T Element<T>(string name, float x, float y, float w, float h, Transform? parent = null)
        where T : Component, new()
    {
        var obj = World.CreateObject(name, parent ?? Canvas.Transform);
        obj.AddComponent<Image>();
        var rect = obj.GetComponent<LayoutRect>() ?? obj.AddComponent<LayoutRect>();
        // Anchors and pivot sit at the parent's top-left corner. Layout y points up while screen y
        // points down, hence the minus: pixel (100, 200) becomes (100, -200). With a parent given,
        // x and y count from that parent's corner.
        rect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));
        // An Image was already added above, so asking for one returns it and does not add a
        // second. Other components join an object that already has its image and size.
        return typeof(T) == typeof(Image) ? (obj.GetComponent<T>() ?? obj.AddComponent<T>()) : obj.AddComponent<T>();
    }

    /// <summary>A managed button that records its events.</summary>
    public TouchButton Button(string name, float x, float y, float w = 200, float h = 200)
    {
        var b = Element<TouchButton>(name, x, y, w, h);
        b.onTouchDown.AddListener(_ => Events.Add(name + " down"));
        b.onTouchUp.AddListener(() => Events.Add(name + " up"));
        // The position in this list matters: when buttons overlap, the earlier one takes the
        // touch.
        Manager.touchButtons.Add(b);
        return b;
    }

    public void Frame(int n = 1) => World.StepFrames(n);
}
