namespace Parkline.Game.Input.Web;

/// <summary>
/// The bridge from a web page's touch events to the UI: the page sends each touch start, move, end
/// and cancel as a text message to the object "EventSystem", this component keeps the table of
/// active touches, and the UI router reads that table in place of the device. The mode is fixed
/// when the component is created: web mode only in a web-player build; anywhere else it passes
/// the device through and ignores every message.
/// </summary>
public sealed partial class VTWebGLTouchInputOverride : Component, ITouchSource
{
    /// <summary>The one live bridge.</summary>
    public static VTWebGLTouchInputOverride? _instance;

    /// <summary>Whether this build runs in a web player; read once by every bridge when it is created. The desktop build is not.</summary>
    public static bool WebPlayerBuild { get; set; }

    // Forgotten by every new world (see ProcessWide).
    static VTWebGLTouchInputOverride() => ProcessWide.Register(nameof(VTWebGLTouchInputOverride), () =>
        {
            _instance = null;
            WebPlayerBuild = false;
        });

    /// <summary>Active touches in the order they first appeared.</summary>
    public readonly List<TouchData> _touches = [];

    /// <summary>The UI's pointer routing on the same object.</summary>
    public PointerRouting? _pointerInputModule;

    public bool _isInitialized;

    public int _touchStartCount;

    public int _touchMoveCount;

    public int _touchEndCount;

    public int _touchCancelCount;

    public bool _isWebGLPlatform;

    public bool GetIsWebGL() => _isWebGLPlatform;

    protected override void OnCreated()
    {
        _isWebGLPlatform = WebPlayerBuild;
        if (_instance is not null && _instance != this && _instance.IsAlive())
        {
            World.Destroy(this);
            return;
        }

        _instance = this;
        _pointerInputModule = GetComponent<PointerRouting>();
        if (_pointerInputModule is null)
        {
            Log.Error("Standard input module (PointerRouting) not found on " + SceneObject.Name);
            return;
        }

        SceneObject.Name = "EventSystem";
        Log.Info("WebGL touch input component initialized");
    }

    protected override void OnEnabled()
    {
        if (_instance != this)
            return;
        if (!_isWebGLPlatform)
        {
            Log.Info("Not in WebGL platform, using default input system");
            return;
        }

        ResetCounters();
        InitializeTouchSystem();
        if (_pointerInputModule is null)
            return;
        if (!_pointerInputModule.Enabled)
            _pointerInputModule.Enabled = true;
        _pointerInputModule.Source = this;
        Log.Info("Standard input module configured for WebGL touch input");
    }

    protected override void OnDisabled()
    {
        if (_instance != this || !_isWebGLPlatform)
            return;
        if (_pointerInputModule.IsAlive() && _pointerInputModule!.Source == this)
            _pointerInputModule.Source = null;
        else if (World.Ui.TouchSource == this)
            World.Ui.TouchSource = null;
        Log.Info(Counters());
        _touches.Clear();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
        if (World.Ui.TouchSource == this)
            World.Ui.TouchSource = null;
    }

    /// <summary>
    /// Drops the touches that ended or were cancelled by a message of an earlier frame. The UI
    /// router reads the table at the start of every frame, so each ended touch reaches it once
    /// with its last phase before it goes.
    /// </summary>
    protected override void OnFrame()
    {
        if (!_isWebGLPlatform)
            return;
        var frame = Clock.FrameCount;
        _touches.RemoveAll(t => t.touch.phase is TouchPhase.Ended or TouchPhase.Cancelled && t.messageFrame < frame);
    }

    private void InitializeTouchSystem()
    {
        if (_isInitialized)
            return;
        try
        {
            InitializeWebGLTouches();
            RegisterTouchCallbacks();
            _isInitialized = true;
            Log.Info("WebGL touch system initialized");
        }
        catch (Exception e)
        {
            Log.Error("Failed to initialize WebGL touch system: " + e.Message);
        }
    }

    /// <summary>Page-side hooks; a desktop build has no page, so there is nothing to register.</summary>
    public static void InitializeWebGLTouches()
    {
    }

    /// <inheritdoc cref="InitializeWebGLTouches"/>
    public static void RegisterTouchCallbacks()
    {
    }

    /// <inheritdoc cref="InitializeWebGLTouches"/>
    public static void VTWebglTouchStaic()
    {
    }

    public void ResetCounters() => _touchStartCount = _touchMoveCount = _touchEndCount = _touchCancelCount = 0;

    public TouchData? FindTouchData(int identifier)
    {
        foreach (var t in _touches)
        {
            if (t.touch.fingerId == identifier)
                return t;
        }

        return null;
    }

    public TouchData FindOrCreateTouchData(int identifier)
    {
        if (FindTouchData(identifier) is { } found)
            return found;
        var created = new TouchData(identifier, Now());
        _touches.Add(created);
        return created;
    }

    private long Now() => Clock.LocalNow.ToUniversalTime().Ticks;

    private string Counters() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Touch events: Start={0}, Move={1}, End={2}, Cancel={3}",
            _touchStartCount, _touchMoveCount, _touchEndCount, _touchCancelCount);

    private static string Text(Vector2 v) => Format("({0:0.##}, {1:0.##})", v.X, v.Y);

    private static string Format(string format, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
}
