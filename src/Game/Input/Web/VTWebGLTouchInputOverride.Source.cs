namespace Parkline.Game.Input.Web;

/// <summary>What the UI reads through the bridge: the page's touches in web mode, the device otherwise.</summary>
public sealed partial class VTWebGLTouchInputOverride
{
    public bool touchSupported => _isWebGLPlatform;

    public bool mousePresent => !_isWebGLPlatform;

    public int touchCount => _isWebGLPlatform ? _touches.Count : 0;

    public Vector2 mousePosition => _isWebGLPlatform ? Vector2.Zero : World.Input.PointerPosition;

    int ITouchSource.TouchCount => touchCount;

    Touch ITouchSource.GetTouch(int index) => GetTouch(index).ToTouch();

    /// <summary>A copy of the page's touch at <paramref name="index"/>; an empty record out of range and in pass-through mode.</summary>
    public TouchRecord GetTouch(int index)
    {
        if (!_isWebGLPlatform)
            return default;
        if (index < 0 || index >= _touches.Count)
        {
            Log.Warning(Format("GetTouch: index {0} out of range, touchCount={1}", index, _touches.Count));
            return default;
        }

        var t = _touches[index].touch;
        Log.Info(Format("GetTouch: index={0}, id={1}, phase={2}, position={3}", index, t.fingerId, t.phase, Text(t.position)));
        return t;
    }

    public bool GetMouseButton(int button) => !_isWebGLPlatform && World.Input.GetPointerButton((PointerButton)button);

    public bool GetMouseButtonDown(int button) => !_isWebGLPlatform && World.Input.GetPointerButtonDown((PointerButton)button);

    public bool GetMouseButtonUp(int button) => !_isWebGLPlatform && World.Input.GetPointerButtonUp((PointerButton)button);

    public float GetAxisRaw(string axisName) => _isWebGLPlatform ? 0f : World.Input.GetAxisRaw(axisName);

    /// <summary>A named key going down this frame ("Space", "Escape", ...); always false in web mode.</summary>
    public bool GetButtonDown(string buttonName) =>
        !_isWebGLPlatform && Enum.TryParse<Key>(buttonName, ignoreCase: true, out var key) && World.Input.GetKeyDown(key);

    /// <summary>Writes the platform, the four counters and every active touch to the log.</summary>
    public void PrintTouchStats()
    {
        Log.Info("Platform: " + (_isWebGLPlatform ? "WebGL" : "Editor/Other"));
        Log.Info(Counters());
        Log.Info(Format("Current touches: {0}", _touches.Count));
        for (var i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i].touch;
            Log.Info(Format("Touch {0}: id={1}, phase={2}, position={3}", i, t.fingerId, t.phase, Text(t.position)));
        }
    }
}
