using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Automation;

public sealed partial class AutomationDriver
{
    /// <summary>Finger a click uses unless the request names one (apart from the mouse's finger 0).</summary>
    public const int ClickFinger = 9;

    private void WriteUiFields(SceneObject obj)
    {
        if (obj.GetComponent<Text>() is { } text)
            json.WriteString("text", text.Content);
        if (obj.GetComponent<LayoutRect>() is { } rect)
        {
            var r = rect.ScreenBounds;
            json.WriteStartObject("rect");
            json.WriteNumber("x", MathF.Round(r.X, 2));
            json.WriteNumber("y", MathF.Round(r.Y, 2));
            json.WriteNumber("width", MathF.Round(r.Width, 2));
            json.WriteNumber("height", MathF.Round(r.Height, 2));
            json.WriteEndObject();
        }

        else
            WritePosition(obj.Transform.Position);

        if (obj.GetComponent<Button>() is { } button)
            json.WriteBoolean("interactable", button.IsInteractable());
    }

    /// <summary>Objects of the 3D world (those without a layout rectangle) report where they stand.</summary>
    private void WritePosition(System.Numerics.Vector3 p)
    {
        json.WriteStartObject("position");
        json.WriteNumber("x", MathF.Round(p.X, 3));
        json.WriteNumber("y", MathF.Round(p.Y, 3));
        json.WriteNumber("z", MathF.Round(p.Z, 3));
        json.WriteEndObject();
    }

    /// <summary>A press and release one frame apart at the object's centre or a point, through the real ray casting.</summary>
    private void Click(AutomationRequest r)
    {
        var point = Point(r);
        var finger = Finger(r, ClickFinger);
        var hit = world.Ui.RaycastTop(point);
        world.Input.InjectTouchDown(finger, point);
        StepOne();
        world.Input.InjectTouchUp(finger);
        StepOne();
        WritePoint(point);
        if (hit is null)
            json.WriteNull("hit");
        else
            json.WriteString("hit", hit.Path);
        json.WriteNumber("frame", world.Clock.FrameCount);
    }

    private void Press(AutomationRequest r)
    {
        var point = Point(r);
        world.Input.InjectTouchDown(Finger(r, 0), point);
        WritePoint(point);
    }

    private void Release(AutomationRequest r)
    {
        var finger = Finger(r, 0);
        if (r.Has("path") || r.Has("x"))
        {
            // A finger lifts where it was last seen, so it is moved there for one frame first.
            world.Input.InjectTouchMove(finger, Point(r));
            StepOne();
        }

        world.Input.InjectTouchUp(finger);
    }

    private void Key(AutomationRequest r)
    {
        var name = r.String("key");
        if (name.StartsWith("Pad", StringComparison.OrdinalIgnoreCase) && Enum.TryParse<PadButton>(name[3..], ignoreCase: true, out var button) && Enum.IsDefined(button))
        {
            world.Input.InjectPadButton(button, r.Bool("down"));
            return;
        }

        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Platform.Input.Key.None || !Enum.IsDefined(key))
            throw new AutomationError("unknown key '" + name + "'");
        world.Input.InjectKey(key, r.Bool("down"));
    }

    private void PadAxisValue(AutomationRequest r)
    {
        var name = r.String("axis");
        if (!Enum.TryParse<PadAxis>(name, ignoreCase: true, out var axis) || !Enum.IsDefined(axis))
            throw new AutomationError("unknown controller axis '" + name + "'");
        var value = (float)r.Number("value");
        if (!float.IsFinite(value))
            throw new AutomationError("controller axis value must be a number");
        world.Input.InjectPadAxis(axis, value);
    }

    /// <summary>The window losing or regaining the focus, as when the player turns to another window.</summary>
    private void Focus(AutomationRequest r) => world.Input.InjectFocus(r.Bool("focused"));

    /// <summary>The centre of the object's screen rectangle at <c>path</c>, or the point <c>x</c>, <c>y</c>.</summary>
    private Vector2 Point(AutomationRequest r)
    {
        if (r.Has("path"))
        {
            var obj = Find(r.String("path"));
            var rect = obj.GetComponent<LayoutRect>() ?? throw new AutomationError("'" + obj.Path + "' has no screen rectangle");
            if (!obj.ActiveInHierarchy)
                throw new AutomationError("'" + obj.Path + "' is not active");
            return rect.ScreenBounds.Center;
        }

        return new Vector2((float)r.Number("x"), (float)r.Number("y"));
    }

    private static int Finger(AutomationRequest r, int fallback)
    {
        var f = r.Integer("finger", fallback);
        return f is >= 0 and <= 1000 ? (int)f : throw new AutomationError("finger must be 0 to 1000");
    }

    private void WritePoint(Vector2 point)
    {
        json.WriteNumber("x", MathF.Round(point.X, 2));
        json.WriteNumber("y", MathF.Round(point.Y, 2));
    }
}
